namespace Lobby;

/// <summary>Shows the play points, the wait for the next one and what a start costs.</summary>
public sealed class PlayPointDisplayer : Component
{
    internal PlayPointController _playPointController = null!;
    internal Text _countText = null!;
    internal Text _timerText = null!;
    internal ImageValuePairIndicator? _playPointUse;

    /// <summary>Shown only while points are coming back.</summary>
    internal SceneObject? _timerGroup;

    public void UpdatePlayPointPerUse(int amount) => _playPointUse?.value = amount;

    public void OnClick() => _playPointController.OpenPointBuyWindow();

    protected override void Wake() => UpdatePlayPointPerUse(GameManager.PLAY_POINT_PER_PLAY);

    protected override void Update()
    {
        int points = ProfileManager.inst.profile.playPoint;
        bool isFilling = points < GameManager.PLAY_POINT_MAX_VALUE;
        var left = TimeSpan.FromSeconds(Math.Max(Math.Ceiling(PlayPointController.timeLeft.TotalSeconds), 0));
        _countText.text = $"{points} / {GameManager.PLAY_POINT_MAX_VALUE}";
        _timerText.text = isFilling ? left.ToString(@"m\:ss") : "-";
        _timerGroup?.SetActive(isFilling);
    }
}
