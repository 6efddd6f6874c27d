namespace InGame.Chapter;

/// <summary>Asks the run's drop planner for this death's pickups.</summary>
public sealed class DropContainer : ActorComponent<DropContainer>
{
    internal bool _isActorBoss = false;

    protected override void Initialize()
    {
        // However often it is attached, a death drops once.
        actor.health.onDie -= OnActorDie;
        actor.health.onDie += OnActorDie;
    }

    public void OnActorDie() =>
        ChapterRewardHub.instance?.dropItemManager.MakeActorDropItems(transform.position, _isActorBoss);
}
