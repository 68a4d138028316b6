using Engine;

namespace Game.Core;

public static class CollectionExtensions
{
    /// <summary>A uniformly drawn element; the list must not be empty.</summary>
    public static T RandomElement<T>(this IList<T> list)
    {
        if (list.Count == 0)
            throw new ArgumentException("cannot draw from an empty collection", nameof(list));
        return list[GameRandom.Range(0, list.Count)];
    }

    /// <summary>A uniformly drawn element; the array must not be empty.</summary>
    public static T RandomElement<T>(this T[] array) => RandomElement((IList<T>)array);

    /// <summary>A shallow copy.</summary>
    public static T[] Clone<T>(this T[] array) => (T[])array.Clone();
}
