using System.Reflection;

namespace InGame.Actors;

/// <summary>Holds the perks of a run, and draws the ones that are offered next.</summary>
public sealed class ModuleSystem : Component
{
    public enum Grade { None, Common, Rare, Legendary }

    public const int MODULE_CAPACITY = 32;

    /// <summary>From a perk's bonus weight to its extra weight in an offer.</summary>
    internal Curve weightCurve = null!;

    private readonly Dictionary<Type, int> _moduleCountSet = [];

    public static ModuleSystem? inst { get; private set; }

    /// <summary>The perk id in each slot; 0 is an empty slot.</summary>
    public int[] moduleIds { get; } = new int[MODULE_CAPACITY];

    /// <summary>A hook called on the group reaches every perk.</summary>
    public ModuleBase moduleGroup { get; } = new();

    [OnLoad(order: 10)]
    internal static void __ReflectionInitialize() => ModuleDataInfo.ReflectionInitialize();

    protected override void Wake()
    {
        Array.Clear(moduleIds);
        moduleGroup.system = this;
        foreach (var type in ModuleDataInfo.infoSetByType.Keys)
            type.GetMethod("Reset", BindingFlags.Public | BindingFlags.Static, [])?.Invoke(null, null);
    }

    protected override void OnEnable() => inst = this;

    protected override void Update() => moduleGroup.Update();

    protected override void OnDisable()
    {
        if (inst == this) inst = null;
    }

    protected override void OnDestroy() => moduleGroup.Detach(moduleGroup);

    /// <returns>False when every slot is taken.</returns>
    public bool AddModule(int id)
    {
        int slot = Array.IndexOf(moduleIds, 0);
        if (slot >= 0) FillSlot(slot, id, callInGameAttach: true);
        return slot >= 0;
    }

    /// <summary>
    /// Restores a saved set on a fresh holder. What the perks added to the stats comes back with those.
    /// </summary>
    public void ChangeModuleSetFromSave(int[] set)
    {
        for (int slot = 0; slot < set.Length; slot++)
        {
            if (set[slot] != 0) FillSlot(slot, set[slot], callInGameAttach: false);
        }
    }

    public static int GetModuleAt(int index) => inst?.moduleIds[index] ?? 0;

    public static int GetModuleCount<T>() where T : ModuleBase =>
        inst?._moduleCountSet.GetValueOrDefault(typeof(T)) ?? 0;

    public static bool HasModule<T>() where T : ModuleBase => GetModuleCount<T>() > 0;

    public static Type GetModuleTypeById(int id) => ModuleDataInfo.infoSetById[id].type;

    public static ModuleBase CreateModuleInstance(int id) =>
        (ModuleBase)Activator.CreateInstance(GetModuleTypeById(id))!;

    /// <summary>
    /// Distinct perks that are neither owned nor black-listed; fewer than asked for when they run out.
    /// </summary>
    public static List<int> GetRandomModuleList(
        int moduleCount, float bonusWeightMultiplier01, List<int>? blackList = null)
    {
        var candidates = ModuleDataInfo.infoSetById.Values
            .Where(info => inst?.moduleIds.Contains(info.id) != true && blackList?.Contains(info.id) != true)
            .ToList();
        var selector = new RandomSelector<int>();
        foreach (var info in candidates)
        {
            float bonus = (inst?.weightCurve.Evaluate(info.bonuseWeight) ?? 0f) * bonusWeightMultiplier01;
            selector.AddItem(GetModuleRandomChanceByGrade(info.grade) + bonus, info.id);
        }

        var drawn = new List<int>();
        while (drawn.Count < Math.Min(moduleCount, candidates.Count))
        {
            int id = selector.GetValue();
            selector.RemoveItem(id);
            drawn.Add(id);
        }
        return drawn;
    }

    /// <returns>Nothing when no perk is left to draw.</returns>
    public static int? GetRandomModule(float gameProgress01, List<int>? blackList = null) =>
        GetRandomModuleList(1, gameProgress01, blackList) is [int id] ? id : null;

    public static float GetModuleRandomChanceByGrade(Grade grade) => grade switch
    {
        Grade.None => 0f,
        Grade.Common => 0.46f,
        Grade.Rare => 0.37f,
        Grade.Legendary => 0.17f,
        _ => throw new ArgumentOutOfRangeException(nameof(grade)),
    };

    private void FillSlot(int slot, int id, bool callInGameAttach)
    {
        var module = CreateModuleInstance(id);
        _moduleCountSet[module.GetType()] = _moduleCountSet.GetValueOrDefault(module.GetType()) + 1;
        moduleIds[slot] = id;
        moduleGroup.Attach(module, callInGameAttach);
    }
}
