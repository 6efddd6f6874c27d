namespace Lobby;

/// <summary>For animators whose triggers are states that exclude each other.</summary>
public static class AnimatorStates
{
    /// <summary>Sets a trigger and withdraws any that is still waiting, so that the last word of a frame holds.</summary>
    public static void SwitchTo(this Animator animator, string trigger)
    {
        foreach (string other in animator.parameters) animator.ResetTrigger(other);
        animator.SetTrigger(trigger);
    }
}
