namespace Pexmoor.Dev;

/// <summary>How a bot's run ended.</summary>
internal static class Verdict
{
    public const string OK = "ok", CLEAR = "clear", DEAD = "dead", STUCK = "stuck", ERROR = "error";

    /// <summary>What the play returns, or what kind of failure ended it. The failure is told on standard error.</summary>
    public static string Of(Func<string> play)
    {
        try
        {
            return play();
        }
        catch (GameFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return failure.isStuck ? STUCK : ERROR;
        }
    }

    public static int ExitCode(string verdict) => verdict is STUCK or ERROR ? 1 : 0;
}
