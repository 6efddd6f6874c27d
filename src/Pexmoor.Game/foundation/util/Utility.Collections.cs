/*
 * Rolls chances and picks items through Random, and adds small helpers that copy, walk or reorder
 * lists.
 */
namespace Common;

// Chance rolls, random picks and lists.
public static partial class Utility
{
    public static bool ToRandomPercent(this float value01)
    {
        if (value01 < float.Epsilon)
            return false;
        // A chance of 1 or more succeeds without drawing; 0.25 succeeds on about a quarter of the
        // draws.
        return value01 >= 1 || Random.Range(float.Epsilon, 1f) < value01;
    }

    public static bool RandomBool() => Random.Range(0, 2) == 1;

    public static T GetRandom<T>(this IEnumerable<T> items)
    {
        // Counting and picking may each walk the sequence, so a lazy one must yield the same items
        // both times.
        int count = items.Count();
        if (count == 0)
            throw new InvalidDataException("enumerable의 데이터가 없는 것 같습니다.");
        return items.ElementAt(Random.Range(0, count));
    }

    public static T RandomEnumValue<T>(bool excludeFirstValue = false) where T : struct, Enum
    {
        // Sorting by value makes the excluded first entry the lowest one, whatever the order of
        // declaration.
        T[] values = [.. Enum.GetValues<T>().Order()];
        return values[Random.Range(excludeFirstValue ? 1 : 0, values.Length)];
    }

    public static List<T> Clone<T>(this List<T> list) => [.. list];

    public static void ForEach<T>(this IEnumerable<T> items, Action<T> action)
    {
        foreach (var item in items)
            action(item);
    }

    /// <summary>Moves the first item to the end.</summary>
    public static IList<T> RotateElements<T>(this IList<T> list)
    {
        // Neighbour swaps carry the first item along in place: [a, b, c] becomes [b, a, c], then
        // [b, c, a].
        for (int i = 1; i < list.Count; i++)
            list.Swap(i - 1, i);
        return list;
    }

    public static void Swap<T>(this IList<T> list, int x, int y) => (list[x], list[y]) = (list[y], list[x]);
}
