/*
 * Reads T's declared values once per enum type and answers from that cached array.
 */
using Engine;

namespace Game.Core;

/// <summary>Draws and checks over an enumeration's declared values, duplicates included.</summary>
public static class EnumUtils<T> where T : struct, Enum
{
    private static readonly T[] Values = Enum.GetValues<T>();

    public static T GetRandomEnum() => Values[GameRandom.Range(0, Values.Length)];

    public static T GetRandomEnumExclude(T exclude)
    {
        // Aliases of the excluded value go too; T must declare another distinct value to draw.
        var left = Array.FindAll(Values, v => !EqualityComparer<T>.Default.Equals(v, exclude));
        return left[GameRandom.Range(0, left.Length)];
    }

    /// <summary>
    /// An undeclared combination of flags gives false.
    /// </summary>
    public static bool HasMatchingValue(T value) => Array.IndexOf(Values, value) >= 0;

    public static int Length() => Values.Length;
}
