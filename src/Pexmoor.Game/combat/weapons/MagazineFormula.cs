/*
 * Turns one capacity into the next, so that Magazine can chain several in list order.
 */
namespace InGame.Actors;

/// <summary>One change that a perk makes to a magazine's capacity.</summary>
public sealed class MagazineFormula(MagazineFormula.EComputeMethod computeMethod, float value)
{
    public enum EComputeMethod { Add, Multiply }

    public EComputeMethod computeMethod { get; } = computeMethod;
    public float value { get; } = value;

    /// <summary>
    /// Adding drops the value's fraction, so 2.7 adds 2. Multiplying rounds and keeps at least one
    /// shot: 0.1 * 4 gives 1.
    /// </summary>
    public int Apply(int capacity) => computeMethod == EComputeMethod.Add
        ? capacity + (int)value
        : Math.Max(1, Maths.RoundToInt(value * capacity));

    public override string ToString() => computeMethod == EComputeMethod.Add ? $"+{value}" : $"*{value}";
}
