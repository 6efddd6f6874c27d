/*
 * Gives a crate its chapter's health, shades its sides by the way they face, and ties its life to
 * the room. Gunfire and the clearing of the room both end in the health's death event, which runs
 * the break.
 */
namespace InGame.Chapter;

/// <summary>A box that breaks under fire, or when the room is cleared.</summary>
public sealed class CrateActor : Actor
{
    internal ParticleObject? _deadParticle = null;
    internal SpriteRenderer[] _sideRenderers = [];
    internal SpriteRenderer _ceilRenderer = null!;
    internal Color _defaultMultiplyColor = Color.white;
    internal float _sideLightFactor = 0.8f;
    internal float _sideDarkFactor = 0.5f;

    private StageController? _room;

    public static event Action<Transform>? onBroken;

    protected override void Start()
    {
        if (StageBuilder.inst is { } builder)
        {
            var row = TableManager.GetTable<ActorBasicStatTable>()[$"ch{builder.chapter}_crate"];
            statSystem.ClearStats();
            statSystem.AddStat(new Stat(Stat.EType.Hp, row.hp));
            statSystem.AddStat(new Stat(Stat.EType.Defense01, 1));
        }
        base.Start();
        health.onDie += Break;
        // Kept so that Break unsubscribes from the same room it subscribed to, even if the current
        // stage has changed by then.
        _room = InstanceContainer.stage;
        _room?.onStageCleared += health.ForceDie;
    }

    protected override void Update()
    {
        _ceilRenderer.color = _defaultMultiplyColor;
        foreach (var side in _sideRenderers)
        {
            // A side whose forward y is 0 gets 0.5 of the colour, one at 1 gets 0.8, and one at
            // 0.5 gets 0.65.
            float light = Maths.Lerp(_sideDarkFactor, _sideLightFactor, side.transform.forward.y);
            side.color = (_defaultMultiplyColor * light).WithAlpha(1);
        }
    }

    // A crate that goes with its room is not broken, but it must not stay a target.
    protected override void OnDestroy() => Team.UnregisterTeam(this, team);

    private void Break()
    {
        _deadParticle?.GetInstance(this).Play();
        _room?.onStageCleared -= health.ForceDie;
        onBroken?.Invoke(transform);
        Destroy(sceneObject);
    }
}
