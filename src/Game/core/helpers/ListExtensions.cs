/*
 * Walks from the last slot down, swapping each with a random slot at or below it.
 */
namespace Game.Core;

public static class ListExtensions
{
    /// <summary>In-place Fisher-Yates shuffle from this class's own generator.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = OwnRandom<Shuffling>.For(0x5f1e);
        for (int i = list.Count - 1; i >= 1; i--)
        {
            int j = random.Next(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// Only a type argument, giving this shuffle its own OwnRandom generator.
    /// </summary>
    private sealed class Shuffling
    {
    }
}
