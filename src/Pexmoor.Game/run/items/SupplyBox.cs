namespace InGame.Chapter;

/// <summary>Offers a perk when it is touched, then vanishes and clears the room.</summary>
public sealed class SupplyBox : Component
{
    internal Animator _animator = null!;
    internal float _initializeDelay = 0.6f;
    internal float _stageClearDelay = 0.6f;

    private bool _triggered;

    /// <summary>It has been touched, and its perk offered.</summary>
    public bool isTriggered => _triggered;

    public void DelayedInitialize() => _animator.SetTrigger("appear");

    protected override void Start() => CallAfter(_initializeDelay, DelayedInitialize);

    protected override void OnTriggerStay(Collider other)
    {
        if (_triggered || other.sceneObject.tag != "Player") return;
        _triggered = true;
        ChapterSystem.TryShowModuleReward(ChapterSystem.ModuleRewardType.Normal);
        _animator.SetTrigger("disappear");
        CallAfter(_stageClearDelay, () => InstanceContainer.stage?.StageClear());
    }
}
