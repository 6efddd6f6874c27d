/*
 * Each override runs the base step and then does the same to a second renderer, and Wake records
 * the sprite that RecoverSprite puts back.
 */
namespace InGame.Actors;

/// <summary>Swaps the punch boss's back light together with its sprite.</summary>
public sealed class AnimationSpriteChangerBoss6 : AnimationSpriteChanger
{
    internal SpriteRenderer _spriteRendererBackLight = null!;
    internal Sprite _changeSpriteBackLight = null!;

    private Sprite? _originSpriteBackLight;

    public override void ChangeSprite()
    {
        base.ChangeSprite();
        _spriteRendererBackLight.sprite = _changeSpriteBackLight;
    }

    public override void RecoverSprite()
    {
        base.RecoverSprite();
        _spriteRendererBackLight.sprite = _originSpriteBackLight;
    }

    protected override void Wake()
    {
        base.Wake();
        // Read once, so a sprite given to the back light later is not what recovery restores.
        _originSpriteBackLight = _spriteRendererBackLight.sprite;
    }
}
