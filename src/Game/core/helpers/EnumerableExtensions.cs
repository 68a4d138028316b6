namespace Game.Core;

public static class EnumerableExtensions
{
    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var element in sequence)
            action(element);
    }

    /// <summary>Calls the action with each element and its position, counted from 0.</summary>
    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T, int> action)
    {
        int index = 0;
        foreach (var element in sequence)
            action(element, index++);
    }

    /// <summary>Moves the index on by one, wrapping past the last element to the first, and returns that element.</summary>
    public static T GetNext<T>(this IEnumerable<T> source, ref int index)
    {
        var list = source as IList<T> ?? source.ToList();
        index++;
        if (index == list.Count)
            index = 0;
        return list[index];
    }

    /// <summary>The element after the first occurrence of <paramref name="current"/>; the first when it is last or absent.</summary>
    public static T GetNextOrFirst<T>(this IEnumerable<T> source, T current)
    {
        var list = source as IList<T> ?? source.ToList();
        int at = list.IndexOf(current);
        return at < 0 || at == list.Count - 1 ? list[0] : list[at + 1];
    }

    /// <summary>A uniformly chosen element; the type's default for an empty sequence.</summary>
    public static T GetRandomElement<T>(this IEnumerable<T> enumerable) => enumerable.Randomize().FirstOrDefault();

    /// <summary>A shuffle drawn anew each time the result is enumerated.</summary>
    public static IEnumerable<T> Randomize<T>(this IEnumerable<T> enumerable) => enumerable.OrderBy(_ => Guid.NewGuid());
}
