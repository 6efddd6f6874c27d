using System.CommandLine;
using System.Reflection;
using Pexmoor.Desktop;

namespace Pexmoor.Dev;

/// <summary>On a static method that takes a <see cref="ContentSurvey"/> and returns its findings, one line each.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ContentRuleAttribute : Attribute;

/// <summary>Builds every scene and template, and puts them through every <see cref="ContentRuleAttribute"/>.</summary>
internal static class CheckVerb
{
    public static Command Command()
    {
        var command = new Command("check", "Builds every scene and template and names what is missing.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var game = new GameDriver(new LaunchOptions { developer = true });
        var survey = new ContentSurvey(game);
        foreach (var rule in Reflect.Statics<MethodInfo>(typeof(CheckVerb).Assembly))
        {
            if (!rule.IsDefined(typeof(ContentRuleAttribute))) continue;
            var check = rule.CreateDelegate<Func<ContentSurvey, IEnumerable<string>>>();
            survey.Try(rule.Name, () => survey.findings.AddRange(check(survey)));
        }

        foreach (string finding in survey.findings.Distinct()) Console.WriteLine(finding);
        Console.WriteLine(
            $"Checked {Scenes.names.Count()} scenes and {survey.templateCount} templates: {survey.findings.Count} findings.");
        return survey.findings.Count == 0 ? 0 : 1;
    }
}
