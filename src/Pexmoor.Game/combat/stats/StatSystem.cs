/*
 * Keeps a flat list of entries and computes each number from it on demand, with no cached totals.
 * Adding, removing and clearing only mark the list as dirty, and the next Update raises one event
 * for them all. Temporary entries sit in a second list as well, which serves solely to leave them
 * out of a save. Initialize discards what was there before it loads the base row, so entries must
 * be added after it.
 */
namespace InGame.Actors;

/// <summary>An actor's stat entries, combined into its numbers whenever one is read.</summary>
public sealed class StatSystem : Component
{
    internal string _statKey = "";
    /// <summary>
    /// Neither multiplier enters Compute, so hp and damage come out without them.
    /// </summary>
    internal float _hpMultiplier = 1;
    internal float _atkMultiplier = 1;

    /// <summary>
    /// Holds the same objects as stats, so both lists must lose an entry together.
    /// </summary>
    private readonly List<Stat> _temporary = [];
    private bool _dirty;

    /// <summary>Raised once in the update that follows any number of changes.</summary>
    public event Action? onStatChange;

    public List<Stat> stats { get; set; } = [];
    public bool isInitialized { get; private set; }
    public string statKey { get => _statKey; set => _statKey = value; }
    public float hpMultiplier { get => _hpMultiplier; set => _hpMultiplier = value; }
    public float atkMultiplier { get => _atkMultiplier; set => _atkMultiplier = value; }
    /// <summary>
    /// The cast cuts off the fraction: 99.9 reads as 99.
    /// </summary>
    public int hp => (int)ComputeStat(Stat.EType.Hp);
    public int damage => (int)ComputeStat(Stat.EType.Attack);

    /// <summary>The entries that a saved run keeps: all but the temporary ones.</summary>
    public List<Stat> savedStats => stats.FindAll(stat => !_temporary.Contains(stat));

    public void Initialize()
    {
        isInitialized = true;
        // This also sets the dirty flag, so listeners hear of the new base entries although the
        // list is assigned directly below.
        ClearStats();
        // Without a row the list stays empty, and Compute then gives 0 for any type.
        if (_statKey != "" && TableManager.GetTable<ActorBasicStatTable>().Get(_statKey) is { } row)
        {
            stats =
            [
                new Stat(Stat.EType.Hp, row.hp),
                new Stat(Stat.EType.Attack, row.attack),
                new Stat(Stat.EType.MoveSpeedMutiply, 1),
                new Stat(Stat.EType.Defense01, 1),
            ];
        }
    }

    public void AddStat(Stat stat)
    {
        stats.Add(stat);
        _dirty = true;
    }

    /// <summary>Adds an entry that its source takes back later, and which therefore must not be saved.</summary>
    public void AddTemporaryStat(Stat stat)
    {
        _temporary.Add(stat);
        AddStat(stat);
    }

    public void RemoveStat(Stat stat)
    {
        // Removal goes by reference, so the source must keep the object it added. An equal copy
        // removes nothing.
        stats.Remove(stat);
        _temporary.Remove(stat);
        _dirty = true;
    }

    public void ClearStats()
    {
        stats.Clear();
        _temporary.Clear();
        _dirty = true;
    }

    /// <summary>
    /// The list is new but its entries are shared: adding here leaves the source alone, while
    /// changing an entry's value shows in both.
    /// </summary>
    public void Clone(StatSystem src) => stats = [.. src.stats];

    protected override void Update()
    {
        if (!_dirty)
        {
            return;
        }

        onStatChange?.Invoke();
        _dirty = false;
    }

    public float ComputeStat(Stat.EType type) => Compute(stats, type);

    public float ComputeStatPower() => ComputeStatPower(stats);

    public static float Compute(List<Stat> stats, Stat.EType type)
    {
        float original = 0;
        float originalMultiply = 0;
        float totalScale = 1;
        float additive = 0;
        float totalMultiply = 1;
        foreach (var stat in stats)
        {
            if (stat.type != type)
            {
                continue;
            }

            switch (stat.compute)
            {
                case Stat.EComputeMethod.Original:
                    original += stat.value;
                    break;
                case Stat.EComputeMethod.OriginalMultiply:
                    originalMultiply += stat.value;
                    break;
                case Stat.EComputeMethod.TotalScale:
                    // Factors compound: two of 1.5 make 2.25.
                    totalScale *= stat.value;
                    break;
                case Stat.EComputeMethod.Additive:
                    additive += stat.value;
                    break;
                case Stat.EComputeMethod.TotalMultiply:
                    // Shares add up instead: two of 0.5 make 1 + 0.5 + 0.5 = 2.
                    totalMultiply += stat.value;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(stats), stat.compute, "Unknown compute method.");
            }
        }

        // For a base of 100, an OriginalMultiply of 0.2, a TotalMultiply of 0.5, a TotalScale of 2
        // and an Additive of 10, this is 10 + 2 * (1.5 * 120) = 370.
        return additive + totalScale * (totalMultiply * (original + originalMultiply * original));
    }

    /// <summary>Rates a set of entries with one number. Defence and attack speed do not count.</summary>
    public static float ComputeStatPower(List<Stat> stats)
    {
        const float HP_WEIGHT = 0.1f;
        const float SCALE = 2.5f;
        const float GROWTH = 0.002f;

        float toughness = HP_WEIGHT * Compute(stats, Stat.EType.Hp);
        float attack = Compute(stats, Stat.EType.Attack);
        float critical =
            attack * Compute(stats, Stat.EType.CriticalChance01) * Compute(stats, Stat.EType.CriticalValue01);
        // With 100 hp, 10 attack, critical chance 0.2, critical value 1.5 and avoidance 0.1,
        // toughness is 10 and critical 3, so power is 2.5 * (1 + 23) = 60.
        float power = SCALE * (toughness * Compute(stats, Stat.EType.Avoid01) + (toughness + (attack + critical)));
        // The rating grows faster than the power: 60 becomes 60 * 1.12 = 67.2.
        return power * (power * GROWTH + 1);
    }

    public override string ToString() => string.Concat(Enum.GetValues<Stat.EType>()
        .Where(type => type != Stat.EType.AttackSpeed01)
        .Select(type => $"<color=#aaaaaa>{type}:</color> {ComputeStat(type)}\n"));
}
