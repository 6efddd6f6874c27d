/*
 * Assembles the scene that runs a chapter: the rewards, the room builder, the sequencer, a loading
 * camera and the ChapterSystem that refers to them. Those parts are made first and the director is
 * added last, so its references are set by the time it joins the scene.
 */
namespace Pexmoor.Content;

/// <summary>The director of a chapter run. It loads the in-game scene beside itself and builds the rooms.</summary>
public static class ChapterBuilderScene
{
    public const string NAME = "ChapterBuilder";

    /// <summary>
    /// Kept after first use, so the room builders share one wave template.
    /// </summary>
    private static EnemyWave Wave => field ??= new SceneObject("Wave").AddComponent(new EnemyWave());

    /// <summary>A room builder, for any scene that plays stage files.</summary>
    public static StageBuilder Builder() => new SceneObject("StageBuilder")
        .AddComponent(new StageBuilder { waveTemplate = Wave, _bossSpawnWarnTemplate = SpawnWarnings.Boss });

    [Scene(NAME)]
    private static void Build(Scene scene)
    {
        var rewards = scene.Add("Rewards");
        // The drop manager comes before the reward hub, which needs it and sits on the same
        // object.
        var drops = rewards.AddComponent(new DropItemManager
        {
            goldItemTemplate = Pickups.Gold,
            gemItemTemplate = Pickups.Gem,
            moduleItemTemplate = Pickups.Perk,
            equipmentItemTemplate = Pickups.Gear,
            materialItemTemplate = Pickups.Materials,
            healingItemTemplate = Pickups.Heart,
            healingEnergyDrinkItemTemplate = Pickups.EnergyDrink,
            ammoItemTemplate = Pickups.Ammo,
        });
        // The initializer adds the builder, the sequencer and the camera to the scene as it fills
        // the fields.
        var director = new ChapterSystem
        {
            stageBuilder = scene.Add(Builder()),
            _rewardHub = rewards.AddComponent(new ChapterRewardHub { _dropItemManager = drops }),
            _sequencer = scene.Add("Sequencer").AddComponent<ChapterSequencer>(),
            _loadOverlayTemplate = LoadingScene.Overlay,
            _loadingBlackCamera = scene.Add("Loading camera").AddComponent(new Camera { background = Palette.Ink }),
        };
        scene.Add("Director").AddComponent(director);
    }
}
