namespace Game.Core;

public static class EnumExtensions
{
    /// <summary>A uniformly chosen declared value, from this class's own generator.</summary>
    public static T GetRandom<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var random = OwnRandom<Picking>.For(0x3e07);
        return values[random.Next(values.Length)];
    }

    private sealed class Picking
    {
    }
}
