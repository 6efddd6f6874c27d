namespace Pexmoor.Dev;

internal static class TutorialRules
{
    /// <summary>The weapon list gives its cells their ids as it fills, so that one is left to the tests.</summary>
    [ContentRule]
    private static IEnumerable<string> EveryPointedButtonExistsOnce(ContentSurvey survey)
    {
        var carriers = survey.All<IdentifyButton>().ToLookup(found => found.component.id, found => found.place);
        return from field in typeof(ButtonId).GetFields()
               let id = (string)field.GetRawConstantValue()!
               where id != ButtonId.WEAPON_6 && carriers[id].Count() != 1
               select $"The tutorial points at {id}, which {carriers[id].Count()} objects carry. "
                   + string.Join(", ", carriers[id]);
    }
}
