/*
 * Runs the developer tools' command line: each verb supplies its own subcommand, the root picks
 * one from the arguments, and its result becomes the process's exit code.
 */
using System.CommandLine;

namespace Pexmoor.Dev;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Pexmoor's developer tools.")
        {
            BenchVerb.Command(),
            CheckVerb.Command(),
            CrashVerb.Command(),
            GalleryVerb.Command(),
            KillPurchaseVerb.Command(),
            MonkeyVerb.Command(),
            PlaytestVerb.Command(),
            ServeVerb.Command(),
            AffordVerb.Command(),
        };
        return root.Parse(args).Invoke();
    }
}
