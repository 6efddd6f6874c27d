namespace Lobby;

/// <summary>One message, which lasts as long as its animation.</summary>
[AwaitsEvents(nameof(OnAnimationEnd))]
public sealed class ToastMessage : Component
{
    internal Text? _messageText;

    public void SetText(string text) => _messageText?.text = text;

    public void OnAnimationEnd() => Destroy(sceneObject);
}
