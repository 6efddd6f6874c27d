namespace Lobby;

/// <summary>A count of one kind of material.</summary>
public sealed class UIMaterialItem : Component
{
    public Equipment.Type type;

    internal Text _text = null!;

    public void Refresh() => Show(ProfileManager.inst.profile.materials[type]);

    public void Show(int count) => _text.text = $"x{count}";
}
