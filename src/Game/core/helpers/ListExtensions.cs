namespace Game.Core;

public static class ListExtensions
{
    private static Random random;

    /// <summary>In-place Fisher-Yates shuffle from this class's own clock-seeded generator.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        random ??= new Random(Environment.TickCount);
        for (int i = list.Count - 1; i >= 1; i--)
        {
            int j = random.Next(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
