namespace InGame.Actors;

/// <summary>Swaps a sprite, and swaps it back, on cue from a clip.</summary>
public class AnimationSpriteChanger : Component
{
    internal SpriteRenderer _spriteRenderer = null!;
    internal Sprite _changeSprite = null!;

    private Sprite? _originSprite;

    protected override void Wake() => _originSprite = _spriteRenderer.sprite;

    public virtual void ChangeSprite() => _spriteRenderer.sprite = _changeSprite;

    public virtual void RecoverSprite() => _spriteRenderer.sprite = _originSprite;
}
