using System.Reflection;

namespace Pexmoor.Dev;

/// <summary>The reflection that the tools share.</summary>
internal static class Reflect
{
    private const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<T> Statics<T>(Assembly assembly) where T : MemberInfo =>
        assembly.GetTypes().SelectMany(type => type.GetMembers(DECLARED | BindingFlags.Static)).OfType<T>();

    /// <summary>Every instance field, inherited private ones included.</summary>
    public static IEnumerable<FieldInfo> Fields(Type? type) =>
        type is null ? [] : type.GetFields(DECLARED | BindingFlags.Instance).Concat(Fields(type.BaseType));
}
