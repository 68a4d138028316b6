using Engine;

namespace Game.Core;

/// <summary>A float interval with random draws and interpolation.</summary>
[Serializable]
public struct FloatRange
{
    public float Min;
    public float Max;

    public FloatRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>A uniform draw; both ends possible.</summary>
    public float GetRandom() => GameRandom.Range(Min, Max);

    public float GetDistance() => MathF.Abs(Max - Min);

    public float Lerp(float delta) => Min + Mathf.Clamp01(delta) * (Max - Min);

    /// <summary>Where <paramref name="value"/> lies in the range, from 0 to 1; 0 for an empty range.</summary>
    public float InverseLerp(float value)
    {
        if (Min == Max)
            return 0f;
        float t = (value - Min) / (Max - Min);
        return t < 0f ? 0f : MathF.Min(t, 1f);
    }

    /// <summary>Like <see cref="InverseLerp"/> but 1 for an empty range.</summary>
    public float GetDelta(float value) => Max == Min ? 1f : Mathf.Clamp(value - Min, 0f, Max - Min) / (Max - Min);
}
