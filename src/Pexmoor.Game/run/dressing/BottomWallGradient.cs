namespace InGame.Chapter;

/// <summary>Fits a shade to the lower half of the near wall's outside.</summary>
public sealed class BottomWallGradient : Component
{
    internal SpriteRenderer? _wall = null;

    protected override void Start()
    {
        if (_wall is not null) transform.localScale = new Vector3(_wall.size.x, _wall.size.y / 2, 0);
    }
}
