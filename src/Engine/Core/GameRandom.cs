using System.Numerics;

namespace Engine;

/// <summary>The shared random source. Seed it (the host does, from --seed) to make a run repeatable.</summary>
public static class GameRandom
{
    private static Random _random = new(0);

    public static int CurrentSeed { get; private set; }

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        _random = new Random(seed);
    }

    /// <summary>Uniform in [0, 1].</summary>
    public static float Value => (float)_random.NextDouble();

    /// <summary>Integer in [minInclusive, maxExclusive); returns min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>Float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)_random.NextDouble();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.PI * 2f);
            float r = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public static Vector3 OnUnitSphere => VectorUtil.NormalizedOrZero(InsideUnitSphere) is var v && v != Vector3.Zero ? v : Vector3.UnitY;

    /// <summary>Fisher-Yates shuffle in place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = _random.Next(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
