/*
 * Pairs a value with the number it affects and the way it is combined, which StatSystem.Compute
 * reads when it totals a list. The setters change the entry in place and return it, so that calls
 * can be chained. An entry changed while in a list counts at the next read, but raises no event by
 * itself.
 */
namespace InGame.Actors;

/// <summary>One source's contribution to one of an actor's numbers. Entries are told apart by identity.</summary>
public sealed class Stat
{
    public enum EType
    {
        Hp,
        Attack,
        AttackSpeed01,
        MoveSpeedMutiply,
        CriticalChance01,
        CriticalValue01,
        Avoid01,
        Defense01,
    }

    /// <summary>
    /// Original values sum to a base and OriginalMultiply adds shares of that base. TotalScale
    /// factors multiply one another, TotalMultiply shares are added to 1, and Additive joins last,
    /// unscaled.
    /// </summary>
    public enum EComputeMethod
    {
        Original,
        OriginalMultiply,
        TotalScale,
        Additive,
        TotalMultiply,
    }

    public EType type;
    public float value;
    public EComputeMethod compute;
    public Equipment.Grade grade;

    public Stat()
    {
    }

    public Stat(EType type, float value, EComputeMethod compute = EComputeMethod.Original)
    {
        this.type = type;
        this.value = value;
        this.compute = compute;
    }

    public Stat SetStatType(EType type)
    {
        this.type = type;
        return this;
    }

    public Stat SetStatValue(float value, EComputeMethod compute)
    {
        this.value = value;
        this.compute = compute;
        return this;
    }

    /// <summary>
    /// The match is exact and case-sensitive, and null throws like an unknown word.
    /// </summary>
    public static EType StringToType(string? keyword) => keyword switch
    {
        "hp" => EType.Hp,
        "attack" => EType.Attack,
        "attackspeed" => EType.AttackSpeed01,
        "movespeed" => EType.MoveSpeedMutiply,
        "criticalchance" => EType.CriticalChance01,
        "criticalvalue" => EType.CriticalValue01,
        "avoid" => EType.Avoid01,
        "defence" => EType.Defense01,
        _ => throw new FormatException("잘못된 스탯 타입입니다. 엑셀파일을 확인해주세요."),
    };

    /// <summary>
    /// A "percent" value is a fraction: 0.2 adds a fifth of the base.
    /// </summary>
    public static EComputeMethod StringToComputeMethod(string? keyword) => keyword switch
    {
        "add" => EComputeMethod.Original,
        "percent" => EComputeMethod.OriginalMultiply,
        _ => throw new FormatException("잘못된 계산 방법입니다. 엑셀파일을 확인해주세요."),
    };
}
