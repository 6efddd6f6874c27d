/*
 * Keeps the HUD's texts, weapon, gold and pause button in step with the game. InitializeMode
 * prepares a room by triggering the animator, resetting the bars and clearing or naming the lines,
 * so the calls that fill in a wave or a boss's health have to come after it. The main text and the
 * weapon remember what they were made from, and Relocalize uses that when the component is enabled
 * or the language changes. Gold is polled in Update. The pause flag is held here, and the pause
 * screen's resume button comes back through OnTogglePauseState to clear it.
 */
namespace InGame.System;

/// <summary>The root of the HUD: the room's two lines, the gold, the weapon in hand and the pause button.</summary>
public sealed partial class UIIndicatorController : Component
{
    public enum InfoMode { Wave, Boss, None }

    public const string STAGE_TEXT_FORMAT = "STAGE {0}";
    public const string WAVE_TEXT_FORMAT = "WAVE {0} / {1}";
    public const string BOSS_STAGE_TEXT = "BOSS";
    public const string BOSS_HP_TEXT_FORMAT = "HP {0}";

    private const float GOLD_FLASH_ALPHA = 0.5f, GOLD_FLASH_SECONDS = 0.125f;
    private const float GOLD_STRETCH = 1.2f, GOLD_STRETCH_SECONDS = 0.05f;
    private const float BACKLIGHT_ALPHA = 0.6f;

    internal Text _mainText = null!;
    internal Text _subText = null!;
    internal Animator _stateAnimator = null!;
    internal SceneObject _pauseButtonGO = null!;
    internal UIPause _uiPause = null!;
    internal Image _currentWeaponImage = null!;
    internal Text _currentWeaponName = null!;
    internal Image _currentWeaponNameTagImage = null!;
    internal Image _weaponBacklightImage = null!;
    internal PlayerMagazineIndicator _playerMagazineIndicator = null!;
    internal Text _goldIndicatorText = null!;
    internal Text _goldIndicatorEffectText = null!;
    internal Transform _goldTextTransformGroup = null!;
    internal MapSequenceController _mapSequenceController = null!;
    internal CanvasGroup _rightGroup = null!;
    internal InGameTip _tip = null!;

    /// <summary>
    /// Differs from a starting gold of 0, so that the first Update writes the text in that case
    /// too.
    /// </summary>
    private int _prevGoldCount = -1;
    /// <summary>
    /// True while the pause screen opened from here is up. TimeScaler.isPause alone cannot tell
    /// that, since another screen may have stopped the time.
    /// </summary>
    private bool _pause;

    // What the texts were made of, so that they can be made again in another language.
    private string? _mainTextKey;
    /// <summary>
    /// Stays null until a weapon has been shown, and Relocalize then leaves the name alone.
    /// </summary>
    private (int id, int level)? _weapon;

    public MapSequenceController mapSequenceController => _mapSequenceController;
    public CanvasGroup rightGroup => _rightGroup;
    public InGameTip tip => _tip;

    public void InitializeMode(InfoMode mode)
    {
        // The trigger is chosen before anything is changed, so an unknown mode throws and leaves
        // the HUD as it was.
        _stateAnimator.SetTrigger(mode switch
        {
            InfoMode.Wave => "Stage",
            InfoMode.Boss => "Boss",
            InfoMode.None => "Bonus",
            _ => throw new ArgumentOutOfRangeException(nameof(mode)),
        });
        ResetBars(showsTimer: mode == InfoMode.Wave);
        // Wave and None leave the main line as it stands, for the caller to set. Boss overwrites
        // it, so a stage number set before this call would be lost.
        if (mode == InfoMode.Boss) SetMainTextKey(BOSS_STAGE_TEXT);
        if (mode != InfoMode.Wave) _subText.text = "";
    }

    /// <summary>
    /// Stages are counted from 0 here, so 0 is shown as "STAGE 1".
    /// </summary>
    public void SetStage(int stage0) => SetMainText(string.Format(STAGE_TEXT_FORMAT, stage0 + 1));

    /// <summary>Shows the text as it stands, in every language.</summary>
    public void SetMainText(string text) => (_mainText.text, _mainTextKey) = (text, null);

    /// <summary>Shows the text of a key, in whatever the language is or becomes.</summary>
    public void SetMainTextKey(string key) => (_mainText.text, _mainTextKey) = (Localizer.Get(key), key);

    /// <param name="customLevel">Below 0 for the level in the profile.</param>
    public void ChangeCurrentWeaponImage(int weaponId, int customLevel = -1)
    {
        // Level 0 is taken as a custom level; only negative values fall back to the profile.
        int level = customLevel < 0 ? ProfileManager.inst.profile.equipedWeaponLevel : customLevel;
        _weapon = (weaponId, level);
        _currentWeaponImage.sprite = DataContainer.GetWeaponSpriteByLevel(weaponId, level);
        _currentWeaponName.text = DataContainer.GetWeaponName(weaponId, level);
        // The table holds the colour without its "#". If it cannot be parsed, the picture and the
        // name have already changed, while the name tag, the backlight and the magazine keep the
        // colours they had.
        if (!Color.TryParse("#" + TableManager.GetTable<WeaponInfoTable>()[weaponId].mainColorHex, out var color))
            return;

        _currentWeaponNameTagImage.color = color;
        // Halfway to black, so that a channel of 0.8 becomes 0.4, and then partly transparent.
        _weaponBacklightImage.color = Color.Lerp(color, Color.black, 0.5f).WithAlpha(BACKLIGHT_ALPHA);
        _playerMagazineIndicator.SetColor(color);
    }

    /// <summary>Opens or closes the pause screen, unless another screen has paused the game.</summary>
    public void OnTogglePauseState()
    {
        // The test applies to opening only. Closing has to get through while the time is stopped,
        // since the pause screen is then up itself.
        if (!_pause && TimeScaler.isPause) return;

        _pause = !_pause;
        if (_pause) _uiPause.OnAppear();
        else _uiPause.OnDisappear();
        _pauseButtonGO.SetActive(!_pause);
    }

    protected override void OnEnable()
    {
        App.onPause += OnApplicationPause;
        Localizer.onChangeLanguage += Relocalize;
        // The language may have changed while the component was disabled and not subscribed.
        Relocalize();
    }

    protected override void OnDisable()
    {
        App.onPause -= OnApplicationPause;
        Localizer.onChangeLanguage -= Relocalize;
    }

    private void Relocalize()
    {
        // A text given through SetMainText has no key and is left as it is. Of the weapon only the
        // name is made again, as the picture and colours do not depend on the language.
        if (_mainTextKey is { } key) _mainText.text = Localizer.Get(key);
        if (_weapon is var (id, level)) _currentWeaponName.text = DataContainer.GetWeaponName(id, level);
    }

    protected override void Update()
    {
        // The tutorial's gold counts only where there is no reward hub, and without either the HUD
        // shows 0.
        int gold = ChapterRewardHub.instance?.storedGold ?? InGameTutorial.inst.OrNull()?.storedGold ?? 0;
        // Without this return the text would be rebuilt and the flash restarted in every frame.
        if (gold == _prevGoldCount) return;

        _prevGoldCount = gold;
        _goldIndicatorEffectText.text = _goldIndicatorText.text = gold.ToString();
        // Completing the last flash first keeps the tweens from piling up when gold changes in
        // quick succession. They run in real time, so they also finish while the game's time is
        // stopped.
        _goldIndicatorEffectText.CompleteTweens();
        _goldIndicatorEffectText.TweenAlpha(0, GOLD_FLASH_SECONDS).From(GOLD_FLASH_ALPHA).RealTime();
        _goldTextTransformGroup.CompleteTweens();
        _goldTextTransformGroup.TweenScaleY(1, GOLD_STRETCH_SECONDS).From(GOLD_STRETCH).RealTime();
    }

    private void OnApplicationPause(bool isPaused)
    {
        // The call is a toggle, so it must be skipped when the pause screen is already open, or
        // leaving the app would close it. Coming back to the app does not resume the game; the
        // player does that on the screen.
        if (isPaused && !_pause && ChapterSystem.isPlayingNow && !InGameTutorial.isWorking
            && !AdWrapper.instance.isWatchAd)
            OnTogglePauseState();
    }
}
