namespace Game.Core;

public static class EnumExtensions
{
    private static Random random;

    /// <summary>A uniformly chosen declared value, from this class's own clock-seeded generator.</summary>
    public static T GetRandom<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        random ??= new Random(Environment.TickCount);
        return values[random.Next(values.Length)];
    }
}
