/*
 * Turns the sliders and buttons of the test scene into direct changes to the player, the time
 * scale and the weapon in hand. Start attaches the slider handlers, copies the player's dash
 * values into the sliders and makes a button for each weapon, which calls back into WeaponChange.
 * Two fields carry state between clicks: _customLevel for the weapon's steps and _timeToken for
 * the pause. OnDestroy undoes the changes of time scale, which would otherwise outlast the panel.
 */
namespace InGame.System;

/// <summary>The test field's panel: game speed, dash, pace, weapons, perks and an enemy on demand.</summary>
public sealed class TestFieldController : Component
{
    public const string SCENE_NAME = "TestField";

    /// <summary>A speed slider runs from 0 to 1, and is at normal speed in its middle.</summary>
    public const float SPEED_RANGE = 2;

    internal Slider _timeScaleSlider = null!;
    internal Text _shotInervalText = null!;
    internal Text _weaponLevelText = null!;
    internal UIModuleRewardDebug _rewardDebug = null!;
    internal SpawnWarn _spawnWarn = null!;
    internal SceneObject _dashConfigGroup = null!;
    internal Slider _dashTimeSlider = null!;
    internal Text _dashTimeText = null!;
    internal Slider _dashDistanceSlider = null!;
    internal Text _dashDistanceText = null!;
    internal Slider _dashInvincibilitySlider = null!;
    internal Text _dashInvincibilityText = null!;
    internal Slider _playerSpeedSlider = null!;
    internal Text _playerSpeedText = null!;
    internal Image _pauseImage = null!;
    internal SceneObject _weaponButtonGroup = null!;
    internal TestFieldWeaponButton _weaponButtonTemplate = null!;
    internal UIRect _weaponButtonsPlace = null!;
    internal TestFieldSpecController _testFieldSpecControllerTemplate = null!;

    /// <summary>
    /// Abilities counted for the current weapon. It is 0 after a change of weapon, which the panel
    /// shows as step 1.
    /// </summary>
    private int _customLevel;
    /// <summary>
    /// Held while this panel's pause is on. Its being null is all that isPaused looks at.
    /// </summary>
    private TimeScaler.Token? _timeToken;

    public static TestFieldController? inst { get => field.OrNull(); private set; }

    public bool isPaused => _timeToken is not null;

    private static PlayerActor player => InstanceContainer.player;

    /// <summary>The new speed takes effect at the next change of the time scale, such as a pause.</summary>
    public void OnShotIntervalSliderChange(float value)
    {
        // A slider value of 0.75 gives a scale of 1.5, shown as x1.50.
        TimeScaler.globalTimeScale = SPEED_RANGE * value;
        _shotInervalText.text = $"x{TimeScaler.globalTimeScale:0.00}";
    }

    /// <summary>
    /// The assignment inside the string sets the player's value and also yields it for the text, so
    /// the two cannot differ. The next two handlers work alike.
    /// </summary>
    public void OnDashTimeChange(float value) => _dashTimeText.text = $"{player.dashDuration = value:0.00}";

    public void OnDashDistanceChange(float value) => _dashDistanceText.text = $"{player.dashDistance = value:0.00}";

    public void OnDashInvChange(float value) =>
        _dashInvincibilityText.text = $"{player.layerChangeDurationOnDash = value:0.00}";

    public void OnPlayerSpeedChange(float value)
    {
        player.move!.moveSpeedMultiplier = SPEED_RANGE * value;
        _playerSpeedText.text = $"x{player.move.moveSpeedMultiplier:0.00}";
    }

    public void OnClickTimeScaleModify() => Toggle(_timeScaleSlider.sceneObject);

    public void OnClickSpeedModify() => Toggle(_playerSpeedSlider.sceneObject);

    public void OnClickDashConfig() => Toggle(_dashConfigGroup);

    public void OnClickWeaponChange() => Toggle(_weaponButtonGroup);

    public void OnClickSpawnEnemy() => Instantiate(_spawnWarn);

    public void OnClickGetMoudule() => _rewardDebug.Initialize();

    public void OnClickPaused()
    {
        // RemoveScale takes the token by ref, and the colour below relies on it being null
        // afterwards, since isPaused is read anew there.
        if (isPaused) TimeScaler.RemoveScale(ref _timeToken);
        else TimeScaler.AddScale(0, out _timeToken);
        _pauseImage.color = isPaused ? Color.blue : Color.white;
    }

    /// <summary>Equips the weapon at the level of its next ability, if it has one.</summary>
    public void OnClickWeaponLevelUp()
    {
        int weaponId = player.weaponChanger.currentWeapon!.weaponId;
        // Asks for the level at one ability more than before. A negative answer means that there
        // is none, and then the weapon and the text stay as they are.
        int level = DataContainer.GetWeaponLevelByAbilityCount(weaponId, ++_customLevel);
        if (level < 0) return;
        // Looks one ability further ahead: if levels exist for counts 1 to 4, the fourth click
        // already shows the maximum.
        ShowWeaponStep(isTop: DataContainer.GetWeaponLevelByAbilityCount(weaponId, _customLevel + 1) < 0);
        player.weaponChanger.ChangeTo(weaponId, level);
    }

    public void WeaponChange(int weaponId)
    {
        // An id at or above the number of weapons wraps round: with 10 weapons, 12 becomes 2.
        weaponId %= TableManager.GetTable<WeaponInfoTable>().dataList.Count;
        player.weaponChanger.ChangeTo(weaponId);
        InstanceContainer.indicatorController.ChangeCurrentWeaponImage(weaponId, -1);
        // The count belonged to the weapon just put away, and has to be 0 before the text is
        // written from it.
        _customLevel = 0;
        ShowWeaponStep(isTop: false);
        // Folds the picker away. This is a toggle, so it counts on the picker being open, as it is
        // when one of its buttons was clicked.
        OnClickWeaponChange();
    }

    public void OnClickGotoLobby() => DeveloperConsole.GotoLobby();

    /// <summary>Leaves the sliders' values for the next chapter runs.</summary>
    public void OnClickSaveAndGotoLobby()
    {
        // The carrier persists itself in its Wake and so survives the move to the lobby. It takes
        // the raw slider values; the pace is multiplied by SPEED_RANGE only when it is applied.
        var spec = Instantiate(_testFieldSpecControllerTemplate);
        spec.dashTime = _dashTimeSlider.value;
        spec.dashDistance = _dashDistanceSlider.value;
        spec.dashInvTime = _dashInvincibilitySlider.value;
        spec.playerSpeed = _playerSpeedSlider.value;
        DeveloperConsole.GotoLobby();
    }

    public void OnClickRetryScene()
    {
        DeveloperConsole.OpenWithHero(SCENE_NAME);
        Destroy(sceneObject);
    }

    protected override void Wake() => inst = this;

    protected override void Start()
    {
        RoomSweeper.ResetTeams();
        _timeScaleSlider.onValueChanged += OnShotIntervalSliderChange;
        _dashTimeSlider.onValueChanged += OnDashTimeChange;
        _dashDistanceSlider.onValueChanged += OnDashDistanceChange;
        _dashInvincibilitySlider.onValueChanged += OnDashInvChange;
        _playerSpeedSlider.onValueChanged += OnPlayerSpeedChange;
        ShowWeaponStep(isTop: false);

        // The handlers are attached by now, so a change that a slider reports here reaches its
        // text as well.
        _dashTimeSlider.value = player.dashDuration;
        _dashDistanceSlider.value = player.dashDistance;
        _dashInvincibilitySlider.value = player.layerChangeDurationOnDash;
        // Only the text is set: the pace slider and the player's multiplier stay as they are until
        // the slider is moved.
        _playerSpeedText.text = "x1";

        foreach (var row in TableManager.GetTable<WeaponInfoTable>())
            Instantiate(_weaponButtonTemplate, _weaponButtonsPlace).Init(row.id);
        InstanceContainer.indicatorController.sceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The global scale is static, so it must be put back by hand. ApplyTimeScale comes last,
        // when both the slider's speed and the pause are gone.
        TimeScaler.globalTimeScale = 1;
        if (isPaused) TimeScaler.RemoveScale(ref _timeToken);
        TimeScaler.ApplyTimeScale();
    }

    private static void Toggle(SceneObject group) => group.SetActive(!group.activeSelf);

    /// <summary>
    /// Reads _customLevel, so call it after the count has changed.
    /// </summary>
    private void ShowWeaponStep(bool isTop) =>
        _weaponLevelText.text = isTop ? "무기 단계 최대" : $"무기 단계\n{_customLevel + 1}";
}
