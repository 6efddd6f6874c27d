namespace InGame.System;

/// <summary>Passes the named events of this object's clips to the nearest receiver above it.</summary>
public sealed class AnimationEventBroadcaster : Component, IAnimationEventListener
{
    private IAnimationEventReceivable? _target;

    protected override void Wake() => _target = GetComponentInParent<IAnimationEventReceivable>();

    public void Trigger(string eventName) => _target?.OnReceiveAnimationEvent(eventName.ToLowerInvariant());
}
