using Engine;

namespace Game.Core;

/// <summary>Draws from the shared random source.</summary>
public static class Randomizer
{
    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int RandomInt(int min, int max) => GameRandom.Range(min, max + 1);

    public static float RandomFloat(float min, float max) => GameRandom.Range(min, max);

    public static bool RandomBool() => GameRandom.Range(0, 2) == 1;

    /// <summary>A value of <typeparamref name="T"/> other than its smallest (values in ascending order); needs two values at least.</summary>
    public static T RandomEnumValue<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        if (values.Length < 2)
            throw new InvalidOperationException($"{typeof(T).Name} needs at least two values");
        return values[GameRandom.Range(1, values.Length)];
    }
}
