using Engine;

namespace Game.Core;

/// <summary>A whole-number interval with random draws.</summary>
[Serializable]
public struct IntRange
{
    public int Min;
    public int Max;

    public IntRange(int min, int max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>A uniform draw from <see cref="Min"/> to <see cref="Max"/>, <see cref="Max"/> itself only when <paramref name="lastExclusive"/> is false.</summary>
    public int GetRandom(bool lastExclusive) => GameRandom.Range(Min, lastExclusive ? Max : Max + 1);
}
