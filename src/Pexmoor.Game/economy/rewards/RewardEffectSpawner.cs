/*
 * Launches a short stream of reward pieces from a screen position. The static EffectStart methods
 * reach the current spawner through instance, which Wake sets and OnDestroy clears, and run
 * SpawnRoutine on it as a task.
 */
namespace Lobby;

/// <summary>Sends coins and gems flying to the lobby's counters. Away from the lobby nothing flies.</summary>
public sealed class RewardEffectSpawner : Component
{
    /// <summary>What can fly.</summary>
    public enum Type { Gold, Gem }

    private const float INTERVAL_SECONDS = 0.07f;

    /// <summary>
    /// A count of 3 sends three pieces, and 500 sends this many.
    /// </summary>
    public int maxEffectCount = 10;

    internal RewardEffect _goldPrefab = null!;
    internal RewardEffect _gemPrefab = null!;
    internal Vector2 _driftForceRange = new(-50, 50);

    public static RewardEffectSpawner? instance { get; private set; }

    public static void EffectStart(Type rewardType, int count, Vector2 startPos) =>
        instance?.StartTask(instance.SpawnRoutine(rewardType, count, startPos));

    public static void EffectStart(Type rewardType, int count, UIRect from) => EffectStart(rewardType, count, from.screenCenter);

    protected override void Wake() => instance = this;

    protected override void OnDestroy()
    {
        // If a newer spawner has already taken the place, the old one must not clear it.
        if (instance == this) instance = null;
    }

    private IEnumerator SpawnRoutine(Type rewardType, int count, Vector2 startPos)
    {
        for (var i = 0; i < Math.Min(count, maxEffectCount); i++)
        {
            // Looked up again for each piece, since the counter may disappear between two of them;
            // the stream then ends early.
            var target = rewardType == Type.Gold ? GoldIndicator.instance?.goldImage : GemIndicator.instance?.gemImage;
            if (target is null) yield break;

            var effect = Instantiate(rewardType == Type.Gold ? _goldPrefab : _gemPrefab, transform);
            // The piece is a child of the spawner, so the screen point is converted to the
            // spawner's own coordinates.
            effect.transform.localPosition = ((UIRect)transform).ScreenToLocal(startPos);
            effect.targetTransform = (UIRect)target.transform;
            effect.drift = Random.Range(_driftForceRange.x, _driftForceRange.y);
            yield return Wait.Seconds(INTERVAL_SECONDS);
        }
    }
}
