namespace InGame.System;

/// <summary>Receives the named events of the animation clips below it, in lower case.</summary>
public interface IAnimationEventReceivable
{
    void OnReceiveAnimationEvent(string eventName);
}
