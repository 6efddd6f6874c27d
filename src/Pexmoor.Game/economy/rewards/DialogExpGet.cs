/*
 * Grants experience in GetExp and then replays the gain on screen. The profile is final before the
 * first frame; Update only redraws from the saved starting point, presents the queued weapons one
 * by one, and at last shows the OK button.
 */
namespace Lobby;

/// <summary>The popup that grants experience, fills the gauge and presents the weapons that new levels unlock.</summary>
public sealed class DialogExpGet : DialogBase
{
    private const float START_SECONDS = 1;
    private const float FILL_SECONDS = 0.6f;
    private const float END_SECONDS = 0.5f;

    internal UILevelUp _uiWeaponUnlock = null!;
    internal Text _levelText = null!;
    internal Slider _expGauge = null!;
    internal Button _okButton = null!;

    private readonly Queue<int> _unlockedWeapons = [];
    private LevelProgress _before;
    private int _gain;
    private int _shownLevel;
    private float _seconds;

    /// <summary>Grants at once, so that nothing is lost whatever becomes of the popup, and then shows it.</summary>
    public DialogExpGet GetExp(int gainExp)
    {
        var profile = ProfileManager.inst.profile;
        (_before, _gain, _shownLevel) = (LevelProgress.Of(profile), gainExp, profile.level);
        var after = _before.Gain(gainExp);
        // Levels rise one at a time so that each is reported and unlocks its own weapons: going
        // from 3 to 5 handles 4, then 5.
        while (profile.level < after.level)
        {
            AnalyticsManager.Event_LevelUp(++profile.level);
            foreach (var weapon in TableManager.GetTable<WeaponInfoTable>().Where(row => row.unlockLevel == profile.level))
            {
                UILevelUp.Grant(weapon.id);
                _unlockedWeapons.Enqueue(weapon.id);
            }
        }

        profile.exp = after.exp;
        _okButton.sceneObject.SetActive(false);
        Draw(_before);
        return this;
    }

    /// <summary>
    /// Until the button is showing, a call from any source is ignored, so the replay cannot be cut
    /// short this way.
    /// </summary>
    public override void OnClickOkButton()
    {
        if (_okButton.sceneObject.activeSelf) base.OnClickOkButton();
    }

    protected override void Update()
    {
        // The clock stands still while a weapon is being presented, and the work ends once the
        // button is up.
        if (_uiWeaponUnlock.sceneObject.activeSelf || _okButton.sceneObject.activeSelf) return;
        _seconds += Time.unscaledDeltaTime;
        // At 1.3 seconds this is 0.3 / 0.6, or half the gain. The clamp yields exactly 1 at the
        // end, which the equality test below relies on.
        var filled = Math.Clamp((_seconds - START_SECONDS) / FILL_SECONDS, 0, 1);
        Draw(_before.Gain(Maths.CeilToInt(_gain * filled)));
        // The button has to wait for an empty queue as well as for 2.1 seconds in total.
        if (filled == 1 && _unlockedWeapons.TryDequeue(out var weapon))
            _uiWeaponUnlock.Show(weapon);
        else if (_seconds >= START_SECONDS + FILL_SECONDS + END_SECONDS)
            _okButton.sceneObject.SetActive(true);
    }

    private void Draw(LevelProgress progress)
    {
        _levelText.text = $"{progress.level}";
        _expGauge.value = progress.filled01;
        // GetExp sets _shownLevel to the old level, so the first drawing does not animate.
        if (progress.level == _shownLevel) return;
        _shownLevel = progress.level;
        // A tween still running from the previous level would fight over the scale.
        _levelText.transform.CompleteTweens();
        _levelText.transform.localScale = Vector3.one * 2;
        _levelText.transform.TweenScale(Vector3.one, 0.4f).SetEase(Ease.OutQuint);
    }
}
