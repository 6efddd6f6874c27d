namespace InGame.Chapter;

/// <summary>A chest that falls into a room, takes a few shots to break, and then offers a perk.</summary>
public sealed class RewardChest : ActorComponent<RewardChest>, IAnimationEventReceivable
{
    public const int CHEST_HEALTH_MULTIPLIER = 5;

    private const float OFFER_DELAY = 1;

    internal Animator _animator = null!;

    public void OnReceiveAnimationEvent(string eventName)
    {
        if (eventName == "landing") actor.health.ableToTargeting = true;
    }

    /// <summary>An open chest is no target any more, and puts its empty gauge away.</summary>
    public void OpenChest()
    {
        actor.health.ableToTargeting = false;
        _animator.SetTrigger("Open");
        CallAfter(OFFER_DELAY, () => ChapterSystem.TryShowModuleReward(ChapterSystem.ModuleRewardType.Normal));
    }

    protected override void Start()
    {
        AttachTo(Require<Actor>());
        Require<DropContainer>().AttachTo(actor);
        actor.health.SetMaxValue(InstanceContainer.player!.statSystem.damage * CHEST_HEALTH_MULTIPLIER);
        actor.health.MakeFullHealth();
        actor.health.onDie += OpenChest;
        actor.health.ableToTargeting = false;
    }
}
