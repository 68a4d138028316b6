/*
 * Evaluates colour and opacity from two separate key tracks, which may differ in key count and
 * times. SetKeys stores copies sorted by time, and both lookups rely on that order and on at least
 * one key. Evaluate clamps the position, reads each track and takes alpha from the alpha track,
 * ignoring the alpha of the colour keys.
 */
namespace Engine;

/// <summary>Colour and alpha keys blended linearly; outside the keys the nearest key holds.</summary>
public sealed class Gradient
{
    private GradientColorKey[] _colors = { new(Color.White, 0f), new(Color.White, 1f) };
    private GradientAlphaKey[] _alphas = { new(1f, 0f), new(1f, 1f) };

    public Gradient() { }

    /// <summary>A two-key gradient from <paramref name="start"/> to <paramref name="end"/> (alpha included).</summary>
    public Gradient(Color start, Color end)
    {
        SetKeys(new[] { new GradientColorKey(start, 0f), new GradientColorKey(end, 1f) },
            new[] { new GradientAlphaKey(start.A, 0f), new GradientAlphaKey(end.A, 1f) });
    }

    public ReadOnlySpan<GradientColorKey> ColorKeys => _colors;

    public ReadOnlySpan<GradientAlphaKey> AlphaKeys => _alphas;

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        // Cloning keeps the sort below from reordering the caller's array; null or empty input
        // becomes one white key, so keys[0] exists.
        _colors = colorKeys is { Length: > 0 } ? (GradientColorKey[])colorKeys.Clone() : new[] { new GradientColorKey(Color.White, 0f) };
        _alphas = alphaKeys is { Length: > 0 } ? (GradientAlphaKey[])alphaKeys.Clone() : new[] { new GradientAlphaKey(1f, 0f) };
        Array.Sort(_colors, static (a, b) => a.Time.CompareTo(b.Time));
        Array.Sort(_alphas, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public Color Evaluate(float t)
    {
        t = Mathf.Clamp01(t);
        var c = EvaluateColor(t);
        return new Color(c.R, c.G, c.B, EvaluateAlpha(t));
    }

    private Color EvaluateColor(float t)
    {
        var keys = _colors;
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            // Here t is above a.Time and at most b.Time: with keys at 0.2 and 0.6, t = 0.3 blends
            // a quarter.
            return Color.LerpUnclamped(a.Color, b.Color, span <= 0f ? 1f : (t - a.Time) / span);
        }
        return keys[^1].Color;
    }

    /// <summary>
    /// Searches like EvaluateColor: alpha 1 at 0 and 0 at 0.5 give 0.5 at t = 0.25.
    /// </summary>
    private float EvaluateAlpha(float t)
    {
        var keys = _alphas;
        if (t <= keys[0].Time) return keys[0].Alpha;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            return Mathf.LerpUnclamped(a.Alpha, b.Alpha, span <= 0f ? 1f : (t - a.Time) / span);
        }
        return keys[^1].Alpha;
    }
}
