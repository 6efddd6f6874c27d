namespace InGame.System;

/// <summary>
/// The way to everything that lives for one run. Outside the in-game scene every getter gives null, except that the
/// lobby's test field lends its hero and its buffs.
/// </summary>
public sealed class InstanceContainer : Component
{
    internal InputController? _input;
    internal PlayerActor? _player;
    internal UIRect? _uiOverlayGroup;
    internal CanvasGroup? _uiOverlayGroupCG;
    internal CanvasGroup? _uiIngameCG;
    internal UIIndicatorController? _indicatorController;
    internal UIModuleReward? _uiRandomReward;
    internal UIContinue? _uiContinue;
    internal UIResult? _uiResult;
    internal UIQuickStart? _quickStart;
    internal StartBoostController? _uiStartBoost;
    internal EncounterEventManager? _encounterEventManager;
    internal Camera? _mainCamera;
    internal CameraPositionController? _cameraPositionController;
    internal Transform? _shineRotateSyncTargetTransform;
    internal GameController? _gameController;
    internal ToastProvider? _toastProvider;
    internal BuffManager? _buffManager;
    internal BossAppearEffect? _bossAppearEffect;
    internal StageAmbientColorController? _stageAmbientColorController;
    internal ExplosionProjectile? _moduleExplosionPrefab;

    private static InstanceContainer? _inst;
    private StageController? _stage;

    /// <summary>The container. It is searched for when asked by an object that wakes before it.</summary>
    public static InstanceContainer? inst => isEnable ? _inst : _inst = Scenes.Find<InstanceContainer>();

    public static bool isEnable => _inst.Exists();

    // Most callers only ever run inside the scene, so testing for null is left to those that also run outside it.
#nullable disable
    public static InputController input => inst?._input;
    public static PlayerActor player => inst?._player ?? WeaponTestFieldController.inst?.playerActor;
    public static UIRect uiOverlayGroup => inst?._uiOverlayGroup;
    public static CanvasGroup uiOverlayGroupCG => inst?._uiOverlayGroupCG;
    public static CanvasGroup uiIngameCG => inst?._uiIngameCG;
    public static UIIndicatorController indicatorController => inst?._indicatorController;
    public static UIModuleReward uiRandomReward => inst?._uiRandomReward;
    public static UIContinue uiContinue => inst?._uiContinue;
    public static UIResult uiResult => inst?._uiResult;
    public static UIQuickStart quickStart => inst?._quickStart;
    public static StartBoostController uiStartBoost => inst?._uiStartBoost;
    public static EncounterEventManager EncounterEventManager => inst?._encounterEventManager;
    public static Camera mainCamera => inst?._mainCamera;
    public static CameraPositionController cameraPositionController => inst?._cameraPositionController;
    public static Transform shineRotateSyncTargetTransform => inst?._shineRotateSyncTargetTransform;
    public static GameController gameController => inst?._gameController;
    public static StageAmbientColorController stageAmbientColorController => inst?._stageAmbientColorController;
    public static ToastProvider toastProvider => inst?._toastProvider;
    public static BossAppearEffect bossAppearEffect => inst?._bossAppearEffect;
    public static BuffManager buffManager => inst?._buffManager ?? WeaponTestFieldController.inst?.buffManager;
    public static ExplosionProjectile moduleExplosionPrefab => inst?._moduleExplosionPrefab;

    /// <summary>The room in play.</summary>
    public static StageController stage { get => inst?._stage.OrNull(); set => inst?._stage = value; }
#nullable restore

    protected override void Wake() => _inst = this;
}
