namespace Lobby;

/// <summary>Poses a mascot that stands in a scene of its own.</summary>
public sealed class TutorialCharactorController : Component
{
    public enum State { None, Default, Go, Scared, Nice }

    internal Animator _animator = null!;

    public void SetAct(State state)
    {
        if (state != State.None) SetState(state.ToString());
    }

    public void SetState(string stateName) => _animator.SetTrigger(stateName);
}
