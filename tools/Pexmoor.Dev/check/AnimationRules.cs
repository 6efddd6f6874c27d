namespace Pexmoor.Dev;

internal static class AnimationRules
{
    /// <summary>Every track and event of every animator reaches something.</summary>
    [ContentRule]
    private static IEnumerable<string> TracksAndEvents(ContentSurvey survey)
    {
        foreach (var (animator, place) in survey.All<Animator>())
        {
            survey.Try(place, () => survey.findings.AddRange(animator.machine is null
                ? [$"{place}: machine is not set."]
                : animator.FindProblems().Select(problem => $"{place}: {problem}.")));
        }
        return [];
    }

    /// <summary>An event that a component waits for is raised by a clip on its object or below it.</summary>
    [ContentRule]
    private static IEnumerable<string> AwaitedEvents(ContentSurvey survey) =>
        from entry in survey.All<Component>()
        from attribute in entry.component.GetType().GetCustomAttributes(typeof(AwaitsEventsAttribute), inherit: true)
        from name in ((AwaitsEventsAttribute)attribute).names
        let animators = entry.component.GetComponentsInChildren<Animator>(includeInactive: true)
        where !animators.Any(animator => animator.machine?.Raises(name) == true)
        select $"{entry.place}: no clip raises {name}.";
}
