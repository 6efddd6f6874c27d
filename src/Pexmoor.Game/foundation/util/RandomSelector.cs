namespace Common;

/// <summary>Draws one value from weighted cases, with an optional share for "nothing".</summary>
public sealed class RandomSelector<T>
{
    public readonly record struct Case(float weight, T value);

    private const float NO_CUSTOM_TOTAL = -1;

    public List<Case> cases { get; } = [];

    /// <summary>What the weights are a share of. The part that the cases leave goes to the default value.</summary>
    public float customTotalWeight { get; private set; } = NO_CUSTOM_TOTAL;

    public T? defaultValue { get; private set; }

    public float calculatedTotalWeight
    {
        get
        {
            // Summed in single precision, exactly as the draw walks the cases.
            float total = 0;
            foreach (var item in cases)
                total += item.weight;
            return total;
        }
    }

    public RandomSelector<T> AddItem(float weight, T value)
    {
        cases.Add(new Case(weight, value));
        return this;
    }

    /// <summary>Removes one case with that value: of several, the one added last.</summary>
    public RandomSelector<T> RemoveItem(T value)
    {
        int last = cases.FindLastIndex(item => EqualityComparer<T>.Default.Equals(item.value, value));
        if (last >= 0)
            cases.Remove(cases[last]);
        return this;
    }

    public RandomSelector<T> SetDefault(float customTotalWeight, T? defaultValue)
    {
        this.customTotalWeight = customTotalWeight;
        this.defaultValue = defaultValue;
        return this;
    }

    public RandomSelector<T> Clear()
    {
        cases.Clear();
        return SetDefault(NO_CUSTOM_TOTAL, default);
    }

    public T? GetValue()
    {
        float total = calculatedTotalWeight;
        bool hasCustomTotal = customTotalWeight > 0;
        float share = Random.Range(0f, hasCustomTotal ? customTotalWeight : total);
        if (hasCustomTotal && share >= total)
            return defaultValue;

        float draw = Random.Range(0f, total);
        float start = 0;
        foreach (var item in cases)
        {
            if (draw >= start && draw <= start + item.weight)
                return item.value;
            start += item.weight;
        }
        return defaultValue;
    }
}
