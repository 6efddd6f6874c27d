using System.Reflection;

namespace Pexmoor.Dev;

internal static class ReferenceRules
{
    /// <summary>A public or internal field that is not nullable must have been set by the content.</summary>
    [ContentRule]
    private static IEnumerable<string> RequiredReferences(ContentSurvey survey)
    {
        var nullability = new NullabilityInfoContext();
        return
            from entry in survey.All<Component>()
            from field in Reflect.Fields(entry.component.GetType())
            where (field.IsPublic || field.IsAssembly) && !field.FieldType.IsValueType
            where field.GetValue(entry.component) is null
            where nullability.Create(field).ReadState == NullabilityState.NotNull
            select $"{entry.place}: {field.Name} is not set.";
    }
}
