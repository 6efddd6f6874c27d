/*
 * Runs the gallery command in two roles. Given part of a name, Run picks the matching shots and
 * TakeApart starts the same program again for each, with the full name in --only. Given a full
 * name, Run calls Take, which drives the game in this very process. With --texts, each child
 * leaves its findings in a folder of parts, which ReportTexts merges once they have all ended.
 * Success travels back through exit codes.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Reflection;

namespace Pexmoor.Dev;

/// <summary>
/// On a static method that takes a <see cref="GameDriver"/>, drives the game and calls its <c>Shot</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class GalleryShotAttribute : Attribute;

/// <summary>Runs every <see cref="GalleryShotAttribute"/> method, each in a process of its own.</summary>
internal static class GalleryVerb
{
    /// <summary>
    /// How many child processes may run side by side.
    /// </summary>
    private const int AT_ONCE = 4;

    /// <summary>
    /// The keys are the values --language accepts, so the lookup in Take cannot miss; the values
    /// are given to the device as its language.
    /// </summary>
    private static readonly Dictionary<string, string> _systemLanguages = new()
    {
        ["kr"] = "ko-KR",
        ["en"] = "en-US",
        ["jp"] = "ja-JP",
        ["cn"] = "zh-CN",
        ["tw"] = "zh-TW",
        ["es"] = "es-ES",
    };

    /// <summary>
    /// Keyed as Class.Method without the namespace. Two shots with the same key would make
    /// ToDictionary throw before any command runs.
    /// </summary>
    private static readonly Dictionary<string, MethodInfo> _shots =
        Reflect.Statics<MethodInfo>(typeof(GalleryVerb).Assembly)
        .Where(method => method.IsDefined(typeof(GalleryShotAttribute)))
        .ToDictionary(method => $"{method.DeclaringType!.Name}.{method.Name}");

    public static Command Command()
    {
        var folder = new Argument<string>("DIR");
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" };
        language.AcceptOnlyFromAmong([.. _systemLanguages.Keys]);
        var only = new Option<string>("--only")
        {
            HelpName = "NAME",
            Description =
                "Only the shots whose Class.Method contains this; art/mobs gives the sheets of one art folder.",
        };
        var texts = new Option<bool>("--texts")
        {
            Description = "Also judges the words of every screen as laid out, and lists the faults in DIR/texts.txt.",
        };
        var command = new Command("gallery", "Draws the screens, rooms and sprites into PNG files.")
        {
            folder, language, only, texts,
        };
        // Without --only the filter is an empty string, which every name contains, so all shots
        // are taken.
        command.SetAction(given => Run(
            given.GetValue(folder)!, given.GetValue(language)!, given.GetValue(only) ?? "", given.GetValue(texts)));
        return command;
    }

    private static int Run(string folder, string language, string only, bool texts)
    {
        // Runs in this process: "art/mobs" passes "mobs" on as the folder.
        if (only.StartsWith("art/", StringComparison.Ordinal))
            return Take(game => ArtShots.SheetsOf(game, only["art/".Length..]), only, folder, language, texts);
        // Must come before the search by part of a name. A child process is given a full name, and
        // if it searched too, it would start another child, and so on without end.
        if (_shots.TryGetValue(only, out var method))
            return Take(method.CreateDelegate<Action<GameDriver>>(), only, folder, language, texts);

        // Ignores case, unlike the exact match above: "yeti" finds BossAttackShots.YetiAttacks.
        string[] names = [.. _shots.Keys.Where(name => name.Contains(only, StringComparison.OrdinalIgnoreCase))];
        if (names.Length == 0)
            Console.Error.WriteLine($"There is no such shot. There are: {string.Join(", ", _shots.Keys)}");
        // Old parts would otherwise be merged again, even for shots that are not taken this time.
        if (texts && Directory.Exists(PartsOf(folder)))
            Directory.Delete(PartsOf(folder), recursive: true);
        // Count returns only when every child has ended, so the report below finds all their
        // parts.
        int failures = names.AsParallel().WithDegreeOfParallelism(AT_ONCE)
            .Count(name => !TakeApart(name, folder, language, texts));
        bool isClean = !texts || ReportTexts(folder, language);
        // Fails if nothing matched, if a shot failed, or if texts were asked for and anything was
        // found.
        return names.Length > 0 && failures == 0 && isClean ? 0 : 1;
    }

    private static string PartsOf(string folder) => Path.Combine(folder, "texts");

    /// <summary>Gathers what every shot found into one file, and tells how many of each kind.</summary>
    private static bool ReportTexts(string folder, string language)
    {
        // The folder is missing if no child got as far as writing. Sorting by file name keeps the
        // report's order independent of which child ended first.
        string[] findings = Directory.Exists(PartsOf(folder))
            ? [.. Directory.GetFiles(PartsOf(folder), "*.txt").Order().SelectMany(File.ReadAllLines)]
            : [];
        Directory.CreateDirectory(folder);
        File.WriteAllLines(Path.Combine(folder, "texts.txt"), findings);
        var counts = TextAudit.kinds.Select(kind =>
            $"{findings.Count(line => line.Contains($": {kind}: ", StringComparison.Ordinal))} {kind}");
        // Each line starts with its screen's name and a colon, as Take writes them, so the text
        // before the first colon tells screens apart.
        int screens = findings.Select(line => line[..line.IndexOf(':')]).Distinct().Count();
        Console.WriteLine(
            $"Texts in {language}: {findings.Length} findings on {screens} screens ({string.Join(", ", counts)}).");
        return findings.Length == 0;
    }

    private static bool TakeApart(string name, string folder, string language, bool texts)
    {
        string[] arguments =
            ["gallery", folder, "--language", language, "--only", name, .. texts ? ["--texts"] : Array.Empty<string>()];
        // Under the dotnet host, the path of this process is the host's, so the assembly has to
        // come first among the arguments. A program with its own executable is started with the
        // arguments alone.
        bool isHosted = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";
        using var process = Process.Start(
            Environment.ProcessPath!, isHosted ? [typeof(GalleryVerb).Assembly.Location, .. arguments] : arguments);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private static int Take(Action<GameDriver> shot, string name, string folder, string language, bool texts)
    {
        try
        {
            // Set before the driver is created, so that the game starts in this language.
            Device.language = _systemLanguages[language];
            using var game = new GameDriver { shotFolder = folder };
            // Read only for the effect of the getter, before the shot begins.
            _ = game.painter;
            var findings = new List<string>();
            // Audits the texts at each picture and puts the screen's name in front of every
            // finding.
            if (texts)
                game.onScreenShot = screen => findings.AddRange(TextAudit.Findings().Select(line => $"{screen}: {line}"));
            shot(game);
            // Turns errors gathered while the game ran into an exception, so that the shot counts
            // as failed even if it reached its end.
            game.ThrowOnErrors();
            if (texts)
            {
                findings.ForEach(Console.WriteLine);
                Directory.CreateDirectory(PartsOf(folder));
                // A slash would point to a subfolder, so art/mobs is written to art-mobs.txt.
                File.WriteAllLines(Path.Combine(PartsOf(folder), $"{name.Replace('/', '-')}.txt"), findings);
            }
            return 0;
        }
        catch (Exception exception)
        {
            // A setup error is told by its message alone; any other exception is printed with its
            // stack trace.
            Console.Error.WriteLine($"{name}: {(exception is SetupException ? exception.Message : exception)}");
            return 1;
        }
    }
}
