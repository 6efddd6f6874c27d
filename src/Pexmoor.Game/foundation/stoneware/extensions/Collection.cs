using System.Diagnostics.CodeAnalysis;

namespace Vornhale.Stoneware;

/// <summary>Helpers on lists and dictionaries.</summary>
public static class Collection
{
    /// <summary>The value under a key, or the default value when the key is missing.</summary>
    public static TValue? Get<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary, TKey key) =>
        dictionary.GetValueOrDefault(key);

    /// <summary>A random element, or the default value when there is none.</summary>
    public static T? GetRandomize<T>(this IReadOnlyList<T>? list) =>
        list.IsNullOrEmpty() ? default : list[Random.Range(0, list.Count)];

    /// <summary>Shuffles in place with the game's random source, unlike LINQ's method of the same name.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
            list.Swap(Random.Range(0, n), n - 1);
        return list;
    }

    public static List<T> Shuffle<T>(this List<T> list) => (List<T>)Shuffle((IList<T>)list);

    public static T[] Shuffle<T>(this T[] array) => (T[])Shuffle((IList<T>)array);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? collection) =>
        collection is null || collection.Count == 0;
}
