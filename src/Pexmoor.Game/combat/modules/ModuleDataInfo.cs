namespace InGame.Actors;

/// <summary>A perk class with the values of its table row, and the registry of them all.</summary>
public sealed record ModuleDataInfo(
    int id, ModuleSystem.Grade grade, Type type, float valueA01, float valueB01, float valueC01, int bonuseWeight)
{
    private static readonly OrderedDictionary<int, ModuleDataInfo> _byId = [];
    private static readonly Dictionary<Type, ModuleDataInfo> _byType = [];
    private static bool _reflectionInitialized;

    /// <summary>In the order of the class names, so that a seeded draw is the same in every build.</summary>
    public static IReadOnlyDictionary<int, ModuleDataInfo> infoSetById => _byId;

    public static IReadOnlyDictionary<Type, ModuleDataInfo> infoSetByType => _byType;

    public static void ReflectionInitialize()
    {
        if (_reflectionInitialized) return;
        _reflectionInitialized = true;

        var rows = TableManager.GetTable<ModuleInfoTable>().dataList;
        var perkClasses = typeof(ModuleBase).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IModuleBase)) && !type.IsAbstract && type != typeof(ModuleBase))
            .OrderBy(type => type.Name, StringComparer.Ordinal);
        foreach (var type in perkClasses)
        {
            var row = rows.FirstOrDefault(row => row.typeName == type.Name);
            var grade = (ModuleSystem.Grade)(row?.grade ?? 0);
            if (row is null || row.id == 0 || grade == ModuleSystem.Grade.None)
                throw new InvalidOperationException($"{type.Name}을 엑셀에서 찾을 수 없거나 grade가 0입니다. (grade: {grade})");

            var info = new ModuleDataInfo(
                row.id, grade, type, row.valueA01, row.valueB01, row.valueC01, row.bounsWeight);
            _byId.Add(info.id, info);
            _byType.Add(type, info);
        }
    }
}
