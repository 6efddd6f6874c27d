namespace InGame.Actors;

/// <summary>A magician's double, which fights like it until it is hit or its time is up.</summary>
public sealed class MagicianMobAlterActor : ConjurerActor
{
    private const float CLEARANCE = 0.7f;

    internal float lifeTime = 10;

    public event Action? onStart;

    protected override void Start()
    {
        base.Start();
        onStart?.Invoke();
        Dash(PARTING_DISTANCE, CLEARANCE);
        health.onReceiveDamage += OnHit;
        CallAfter(lifeTime, health.ImmediateDie);
    }

    private void OnHit(AttackInfo hit)
    {
        // An avoided hit is reported too, with no damage.
        if (hit.damage > 0) health.ImmediateDie();
    }
}
