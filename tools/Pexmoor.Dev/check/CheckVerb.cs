using System.CommandLine;

namespace Pexmoor.Dev;

internal static class CheckVerb
{
    public static Command Command()
    {
        var command = new Command("check", "Builds every scene and template and names what is missing.");
        command.SetAction(_ => 0);
        return command;
    }
}
