namespace InGame.Actors;

/// <summary>Gives an enemy one of several looks.</summary>
public sealed class EnemyRandomSpriteSetter : Component
{
    /// <summary>One look: the sprites of the main and the attack renderer, and the glow's colour.</summary>
    public sealed record RandomSet(Sprite[] motionSprites, Color glowColor);

    internal RandomSet[] _randomSets = [];
    internal SpriteRenderer _mainSpriteRenderer = null!;
    internal SpriteRenderer _attackSpriteRenderer = null!;
    internal SpriteRenderer _glowSpriteRenderer = null!;

    protected override void Start()
    {
        var look = _randomSets.GetRandom();
        _mainSpriteRenderer.sprite = look.motionSprites[0];
        _attackSpriteRenderer.sprite = look.motionSprites[1];
        _glowSpriteRenderer.color = look.glowColor;
    }
}
