namespace InGame.Actors;

public enum HandSide { Left, Right }

/// <summary>A place for a hand. On a character it also names the hand that belongs there.</summary>
public sealed record HandSet(HandSide type, Transform placeholder, SpriteRenderer? renderer = null);

/// <summary>The places of the hands on a character, or the grips of a weapon.</summary>
public sealed class HandController : Component
{
    internal List<HandSet> _handSets = [];

    public IReadOnlyList<HandSet> handSets => _handSets;

    public void SetMyHand(HandSide side, SpriteRenderer? renderer)
    {
        if (renderer is null || _handSets.Find(set => set.type == side) is not { } place) return;

        var hand = renderer.transform;
        hand.SetParent(place.placeholder, keepWorldPlacement: false);
        hand.localScale = Vector3.one;
        hand.localPosition = Vector3.zero;
        hand.localRotation = Quaternion.identity;
    }

    public void ReclaimHands()
    {
        foreach (var set in _handSets) SetMyHand(set.type, set.renderer);
    }
}
