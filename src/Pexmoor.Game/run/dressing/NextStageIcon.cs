namespace InGame.Chapter;

/// <summary>The signs at the door that tell what kind of room lies behind it.</summary>
public sealed class NextStageIcon : Component
{
    internal Sprite spriteRewardRoom = null!;
    internal Sprite spriteBossRoom = null!;

    public void SetNormalRoom() => Show(null);
    public void SetBossRoom() => Show(spriteBossRoom);
    public void SetRewardRoom() => Show(spriteRewardRoom);

    private void Show(Sprite? sprite)
    {
        foreach (var sign in GetComponentsInChildren<SpriteRenderer>()) sign.sprite = sprite;
    }
}
