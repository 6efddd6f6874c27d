namespace InGame.System;

/// <summary>Takes the animation events of a decorative object, so that they reach nothing above it.</summary>
public sealed class AnimationReceiver : Component, IAnimationEventReceivable
{
    public void OnReceiveAnimationEvent(string eventName)
    {
    }

    public void SetTrigger(string trigger)
    {
    }
}
