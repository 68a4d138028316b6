/*
 * Holds a colour as four floats and converts it to and from hex text and bytes. Arithmetic and
 * LerpUnclamped leave channels unbounded, so sums may pass 1; only ToHex, through ToByte, clamps
 * them back into range. ToHex output can be fed to TryParseHex, at a precision of one 255th per
 * channel.
 */
using System.Globalization;

namespace Engine;

/// <summary>RGBA colour with float channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0f, 1f, 1f);
    public static readonly Color Magenta = new(1f, 0f, 1f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Grey = Gray;

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return LerpUnclamped(a, b, t);
    }

    public static Color LerpUnclamped(Color a, Color b, float t)
        => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA", "RRGGBB" or "RRGGBBAA".</summary>
    public static bool TryParseHex(string hex, out Color color)
    {
        // Failure leaves White in the out value, so callers must check the result to tell it from
        // a parsed white.
        color = White;
        if (string.IsNullOrEmpty(hex)) return false;
        var s = hex[0] == '#' ? hex.Substring(1) : hex;
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits carry no alpha, so they move up one byte and get full alpha: FF8000 becomes
        // FF8000FF, and one unpacking serves both lengths.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Text that does not parse gives White instead of an exception.
    /// </summary>
    public static Color FromHex(string hex) => TryParseHex(hex, out var c) ? c : White;

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Writes eight digits with no leading #, alpha last.
    /// </summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Clamping first keeps the result in 0..255, thus two hex digits; 0.5 gives 127.5, which
    /// rounds to the even 128, or 80 in hex.
    /// </summary>
    private static int ToByte(float v) => (int)MathF.Round(Mathf.Clamp01(v) * 255f);
}
