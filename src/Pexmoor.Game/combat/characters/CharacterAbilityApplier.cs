namespace InGame.Actors;

/// <summary>Gives the hero the ability of the chosen character. A and B are the two values of its table row.</summary>
public sealed class CharacterAbilityApplier : Component
{
    private const int COURIER = 1, BULWARK = 2, TINKER = 3, GARDENER = 4, STARGAZER = 5, DYNAMO = 6;
    private const float OFFER_DELAY = 1f;

    internal PlayerActor _player = null!;
    internal HpCustomRecoverItem _appleItem = null!;

    /// <summary>True while the stargazer's perk offer is pending or open.</summary>
    public static bool blockState { get; set; }

    private int character => _player.characterIndex;
    private int[] values => TableManager.GetTable<CharacterInfoTable>().dataList[character].value;
    private float shareA => values[0] * 0.01f;
    private float shareB => values[1] * 0.01f;

    protected override void Start()
    {
        blockState = false;
        RunStart.Add(ApplyAtRunStart);
    }

    protected override void OnEnable()
    {
        StageController.onStageStart += TryOfferPerk;
        ModuleRewardItem.onAbsorbed += OnPerkAbsorbed;
        CrateActor.onBroken += TryDropApple;
    }

    protected override void OnDisable()
    {
        StageController.onStageStart -= TryOfferPerk;
        ModuleRewardItem.onAbsorbed -= OnPerkAbsorbed;
        CrateActor.onBroken -= TryDropApple;
    }

    /// <summary>What these give is saved with the run, so a resumed run does not ask again.</summary>
    public void ApplyAtRunStart()
    {
        switch (character)
        {
            case COURIER:
                AddStat(Stat.EType.MoveSpeedMutiply, shareA, Stat.EComputeMethod.Original);
                break;
            case BULWARK:
                AddStat(Stat.EType.Defense01, 1f + shareA, Stat.EComputeMethod.TotalScale);
                AddStat(Stat.EType.Attack, 1f + shareB, Stat.EComputeMethod.TotalScale);
                break;
            case TINKER:
                foreach (int perk in values) ModuleSystem.inst?.AddModule(perk);
                break;
        }
    }

    /// <summary>The dynamo's attack surges. A surge that is still running refuses another.</summary>
    public void OnPerkAbsorbed()
    {
        if (character != DYNAMO) return;
        _player.buffSystem?.CreateBuff<BuffStrong>(duration: values[1])
            ?.SetDamageIncreasePercent(1f + shareA).SetCaster(_player).Start();
    }

    /// <summary>The gardener may find an apple in a crate.</summary>
    private void TryDropApple(Transform crate)
    {
        if (character != GARDENER || !Utility.ToRandomPercent(shareA)) return;
        var apple = Instantiate(_appleItem, crate.position, Quaternion.identity);
        apple.healthRecoverPercent = shareB;
        apple.Initialize();
        DropItemManager.AddForceToDroppable(apple.droppable, crate.position, DropItemManager.MOB_FORCE);
    }

    /// <summary>The stargazer picks a room's perk as the room starts.</summary>
    private void TryOfferPerk()
    {
        if (character != STARGAZER || ChapterSequencer.instance?.IsRewardInCurrentStage() != true) return;
        blockState = true;
        CallAfter(OFFER_DELAY, () =>
            ChapterSystem.TryShowModuleReward(ChapterSystem.ModuleRewardType.Normal_AtBegin, () => blockState = false));
    }

    private void AddStat(Stat.EType type, float value, Stat.EComputeMethod compute) =>
        _player.statSystem.AddStat(new Stat(type, value, compute));
}
