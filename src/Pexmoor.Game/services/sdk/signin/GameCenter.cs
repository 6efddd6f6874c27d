namespace Vornhale.SDK;

/// <summary>Game Center. It has no native side on Android, so nobody is ever signed in and nothing is shown.</summary>
public sealed class GameCenter : SdkComponent<GameCenter>, ISignInProvider
{
    public EventCallback? loginCallback { get; set; }
    public string currentAuthData { get; set; } = "";

    public void Login() => PlatformManager.NewAuthState(AuthType.AG);

    public bool IsAuthenticated() => false;

    public string? GetPlayGameName() => null;

    public string? GetPlayGameId() => null;

    public void AchievementShow() { }

    public void AchievementIncrease(string name, int value) { }

    public void AchievementUnlock(string name) { }

    public void LeaderboardShowAll() { }

    public void LeaderboardShow(string name) { }

    public void LeaderboardScore(string name, int value) { }
}
