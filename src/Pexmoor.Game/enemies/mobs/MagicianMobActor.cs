namespace InGame.Actors;

/// <summary>The magician, which slips away when hit and now and then leaves an alter ego behind.</summary>
public sealed class MagicianMobActor : ConjurerActor
{
    private const float ESCAPE_DISTANCE = 3.5f;
    private const float CLEARANCE = 1;
    private const float ALTER_EGO_CHANCE = 0.5f;

    internal MagicianMobAlterActor _alterEgoTemplate = null!;

    private readonly List<MagicianMobAlterActor> _alterEgoList = [];

    protected override void Start()
    {
        base.Start();
        health.onReceiveDamage += _ => Dash(ESCAPE_DISTANCE, CLEARANCE);
        health.onDie += DispelAlterEgos;
    }

    protected override void Pause()
    {
        if (ALTER_EGO_CHANCE.ToRandomPercent()) MakeAlterEgo();
        base.Pause();
    }

    private void MakeAlterEgo()
    {
        Dash(PARTING_DISTANCE, CLEARANCE);
        var alterEgo = Instantiate(_alterEgoTemplate, transform.position, Quaternion.identity);
        alterEgo.statSystem = statSystem;
        alterEgo.onStart += () => alterEgo.health.SetHealth(health.value);
        _alterEgoList.Add(alterEgo);
    }

    private void DispelAlterEgos()
    {
        foreach (var alterEgo in _alterEgoList.Where(alterEgo => alterEgo.Exists()))
        {
            alterEgo.health.ImmediateDie();

            // One that was made in this very frame does not listen to its death yet.
            Destroy(alterEgo.sceneObject);
        }
    }
}
