/*
 * Keeps the list of an actor's running buffs. CreateBuff joins a new buff to the object that runs
 * it and lists it; the caller then sets it up and starts it, and the object leaves the list when
 * destroyed. The buffs share the tint and the two speed recoveries held here.
 */
namespace InGame.Actors;

/// <summary>An actor's buffs. It holds one of each kind: a second is refused, never stacked or refreshed.</summary>
public sealed class BuffSystem : ActorComponent<BuffSystem>
{
    private const float TINT_SECONDS = 0.2f;
    private const float TINT_FADE_SECONDS = 1;

    private Tween? _tint;

    public List<BuffObject> buffList { get; } = [];

    /// <summary>
    /// Held here and not in a buff, so that a new slowdown finds the normal speed even while an
    /// earlier one is still easing back.
    /// </summary>
    internal SpeedRecovery actionSpeedRecovery { get; } = new();
    internal SpeedRecovery moveSpeedRecovery { get; } = new();

    public bool HasBuff<T>() where T : BuffBase => buffList.Exists(static active => active.buff is T);

    /// <summary>
    /// Hands back the argument itself, not the running buff, and compares exact types.
    /// </summary>
    public BuffBase? HasBuff(BuffBase buff) =>
        buffList.Exists(active => active.buff.GetType() == buff.GetType()) ? buff : null;

    /// <summary>A new buff for the caller to set up and start, or null when it is refused.</summary>
    public T? CreateBuff<T>(float duration) where T : BuffBase, new()
    {
        if (HasBuff<T>() || InstanceContainer.buffManager is not { } manager)
        {
            return null;
        }

        var buffObject = manager.CreateBuffObject(actor.transform);
        var buff = new T { actor = actor, buffObject = buffObject };
        buffObject.buffSystem = this;
        buffObject.buff = buff.SetDuration(duration);
        if (manager.particlePrefab.TryGetValue(typeof(T).Name, out var effect))
        {
            buffObject.particle = effect.GetInstance(actor).Play();
            if (actor.unitScaleTransform != null)
            {
                buffObject.particle.transform.localScale = actor.unitScaleTransform.localScale;
            }
        }

        // Listed before the caller starts it, so HasBuff already finds the new buff during its
        // Init.
        buffList.Add(buffObject);
        return buff;
    }

    internal void Tint(Color color) => TweenTint(color, TINT_SECONDS, includeInactive: false);

    /// <summary>
    /// Takes in inactive sprites too, since one may have been switched off after it was tinted.
    /// </summary>
    internal void ClearTint() => TweenTint(Color.white, TINT_FADE_SECONDS, includeInactive: true);

    private void TweenTint(Color to, float seconds, bool includeInactive)
    {
        // Each sprite blends from the tint it has now, so a tint cut short goes on from there
        // without a jump.
        var sprites = actor.GetComponentsInChildren<SpriteRenderer>(includeInactive)
            .Select(renderer => (renderer, from: renderer.tint))
            .ToArray();
        _tint?.Kill();
        _tint = Tween.Value(0f, 1f, seconds, Blend, this);

        void Blend(float share)
        {
            foreach (var (renderer, from) in sprites)
            {
                renderer.tint = Color.Lerp(from, to, share);
            }
        }
    }
}
