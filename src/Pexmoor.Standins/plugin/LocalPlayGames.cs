/*
 * Answers sign-in, account and achievement calls by method name, from the account name that
 * LocalSignIn sets on success and clears on logout.
 */
namespace Pexmoor.Standins;

/// <summary>Stands in for Google Play Games. Achievements and scores go to the analytics file.</summary>
internal sealed class LocalPlayGames(LocalStore store) : LocalSignIn(store)
{
    /// <summary>
    /// Cancel and failure share one callback, so only the message, CANCELED or SIGN_IN_FAILED,
    /// tells them apart.
    /// </summary>
    protected override object? Call(string method, object[] arguments) => method switch
    {
        "login" => SignIn(AuthType.GG, "Google", (string)arguments[0],
            nameof(GPGS.OnSignIn), cancel: nameof(GPGS.OnFailure), failure: nameof(GPGS.OnFailure)),
        "logout" => SignOut(),
        "isAuthenticated" => account.Length > 0,
        "isExpired" => false,
        "getGoogleAccountId" or "getGoogleAccountName" or "getGooglePlayGameName" or "getGooglePlayGameId" => account,
        "getGoogleAccountEmail" => "",
        "idToken" => null,
        "achievementShow" or "achievementIncrease" or "achievementUnlock" or "leaderboardShowAll" or "leaderboardShow"
            or "leaderboardScore" => Report("games", method, arguments),
        _ => throw NoSuchMethod(method),
    };
}
