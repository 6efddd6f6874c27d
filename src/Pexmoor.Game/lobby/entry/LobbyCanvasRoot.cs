namespace Lobby;

/// <summary>Plays the lobby's entrance, the first time that it opens.</summary>
public sealed class LobbyCanvasRoot : Component
{
    internal Animator _animator = null!;

    public static bool isFirst { get; private set; } = true;

    protected override void Start()
    {
        _animator.enabled = isFirst;
        isFirst = false;
    }
}
