/*
 * ResetSize measures the distance between the first two anchors and derives the size of each
 * sprite and of the collider from it, skipping those left null.
 */
namespace InGame.Chapter;

/// <summary>Stretches a wall between its two anchors. Its local y points into the room.</summary>
public sealed class WallSizeFitter : Component
{
    public const float COLLIDER_SIZE_DEFAULT = 4;

    internal float _wallThick = 1.5f;
    internal float _wallHeight = 4;
    internal float _wallUnderHeight = 2;
    internal SpriteRenderer? _face = null;
    internal SpriteRenderer? _backFace = null;
    internal SpriteRenderer? _ceil = null;
    internal BoxCollider? _collider = null;

    public void ResetSize()
    {
        if (Require<LocalAnchorConstraint>().constraints is not [{ anchor: { } from }, { anchor: { } to }, ..]) return;
        float length = Vector3.Distance(from.localPosition, to.localPosition);
        // One thickness is added at each end: a length of 10 becomes 13 at thickness 1.5.
        float outerLength = length + 2 * _wallThick;

        _face?.size = (length, _wallHeight);
        _backFace?.size = (outerLength, _wallHeight + _wallUnderHeight);
        _backFace?.transform.localPosition =
            new Vector3(_backFace.transform.localPosition.x, -_wallThick, _wallUnderHeight);
        _ceil?.size = (outerLength, _wallThick);
        _ceil?.transform.localPosition = new Vector3(0, -_wallThick / 2, -_wallHeight);
        _collider?.size = (outerLength, COLLIDER_SIZE_DEFAULT);
        // Keeps the inner edge at half the thickness and lets the spare depth lie outside: at 1.5
        // the offset is -1.25, so the collider spans y from -3.25 to 0.75.
        _collider?.offset = (0, (_wallThick - COLLIDER_SIZE_DEFAULT) / 2);
    }

    protected override void Start() => ResetSize();
}
