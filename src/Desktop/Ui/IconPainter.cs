/*
 * Turns an icon name into filled raylib shapes fitted to a rectangle. Draw picks a Kind from a
 * case-insensitive table, or from the "face" prefix, and paints it around the rectangle's centre,
 * with offsets given as fractions of a radius that is half the shorter side. Star and Triangle
 * work out their corners and pass them to Tri, which puts them in the winding raylib accepts. The
 * only state that changes is the Letters cache, which gains one entry per unknown name, is never
 * emptied and has no locking.
 */
using System.Numerics;
using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// Named icons drawn from shapes (we ship no bitmaps): star, circle, check, cross, plus, minus, arrows,
/// heart, and faces ("face": a disc with two eyes; "face_KIND": that character kind's head, in its own
/// colours); any other name shows its first letter in a disc.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Letter and Face have no entry in the table below; Draw chooses them itself when the lookup
    /// finds nothing.
    /// </summary>
    private enum Kind { Letter, Star, Circle, Check, Cross, Plus, Minus, ArrowRight, ArrowLeft, ArrowUp, ArrowDown, Heart, Face }

    /// <summary>
    /// Several names may share one shape: "arrow", "arrow_right" and "play" all give the same
    /// right-pointing triangle.
    /// </summary>
    private static readonly Dictionary<string, Kind> Kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        ["star"] = Kind.Star, ["circle"] = Kind.Circle, ["dot"] = Kind.Circle, ["check"] = Kind.Check, ["tick"] = Kind.Check,
        ["cross"] = Kind.Cross, ["close"] = Kind.Cross, ["plus"] = Kind.Plus, ["minus"] = Kind.Minus,
        ["arrow"] = Kind.ArrowRight, ["arrow_right"] = Kind.ArrowRight, ["play"] = Kind.ArrowRight,
        ["arrow_left"] = Kind.ArrowLeft, ["arrow_up"] = Kind.ArrowUp, ["arrow_down"] = Kind.ArrowDown, ["heart"] = Kind.Heart,
    };

    // First letters of unknown icon names, made once per name so drawing allocates nothing.
    private static readonly Dictionary<string, string> Letters = new(StringComparer.Ordinal);

    public static void Draw(string name, Rectangle r, Engine.Color color, TextRenderer text)
    {
        // The raylib colour serves the shapes, while the engine colour is still needed for the
        // brightness tests and for HeadIconPainter.
        var c = RaylibColor.From(color);
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        // Lines scale with the icon but stay at least 2 thick: radius 20 gives 4.4, while radius 8
        // would give 1.76 and is raised to 2.
        float stroke = MathF.Max(2f, radius * 0.22f);
        // Null is tested first because a dictionary lookup throws on a null key. The table wins
        // over the prefix test, which accepts anything that begins with "face" in any letter case.
        var kind = name == null ? Kind.Letter
            : Kinds.TryGetValue(name, out var k) ? k
            : name.StartsWith("face", StringComparison.OrdinalIgnoreCase) ? Kind.Face
            : Kind.Letter;
        switch (kind)
        {
            case Kind.Star: Star(centre, radius, c); break;
            case Kind.Circle: Raylib.DrawCircleV(centre, radius, c); break;
            case Kind.Check:
                // Offsets are in radii with y growing downwards, so the short stroke falls to
                // (-0.15, 0.45) and the long one rises from that same point.
                Raylib.DrawLineEx(centre + new Vector2(-0.6f, 0f) * radius, centre + new Vector2(-0.15f, 0.45f) * radius, stroke, c);
                Raylib.DrawLineEx(centre + new Vector2(-0.15f, 0.45f) * radius, centre + new Vector2(0.65f, -0.5f) * radius, stroke, c);
                break;
            case Kind.Cross:
                Raylib.DrawLineEx(centre + new Vector2(-0.6f, -0.6f) * radius, centre + new Vector2(0.6f, 0.6f) * radius, stroke, c);
                Raylib.DrawLineEx(centre + new Vector2(0.6f, -0.6f) * radius, centre + new Vector2(-0.6f, 0.6f) * radius, stroke, c);
                break;
            case Kind.Plus:
                Raylib.DrawLineEx(centre + new Vector2(-0.7f, 0f) * radius, centre + new Vector2(0.7f, 0f) * radius, stroke, c);
                Raylib.DrawLineEx(centre + new Vector2(0f, -0.7f) * radius, centre + new Vector2(0f, 0.7f) * radius, stroke, c);
                break;
            case Kind.Minus:
                Raylib.DrawLineEx(centre + new Vector2(-0.7f, 0f) * radius, centre + new Vector2(0.7f, 0f) * radius, stroke, c);
                break;
            case Kind.ArrowRight: Triangle(centre, radius, 0f, c); break;
            case Kind.ArrowLeft: Triangle(centre, radius, 180f, c); break;
            case Kind.ArrowUp: Triangle(centre, radius, -90f, c); break;
            case Kind.ArrowDown: Triangle(centre, radius, 90f, c); break;
            case Kind.Heart:
                // Each lobe reaches 0.35 + 0.42 = 0.77 radii sideways, so the triangle's upper
                // corners at 0.76 meet the lobes' outer edges and the outline runs on down to the
                // point.
                Raylib.DrawCircleV(centre + new Vector2(-0.35f, -0.25f) * radius, radius * 0.42f, c);
                Raylib.DrawCircleV(centre + new Vector2(0.35f, -0.25f) * radius, radius * 0.42f, c);
                Tri(centre + new Vector2(-0.76f, -0.1f) * radius, centre + new Vector2(0f, 0.8f) * radius, centre + new Vector2(0.76f, -0.1f) * radius, c);
                break;
            // The name cannot be null here, since null became Letter. When TryKind does not know
            // the name, as it may not for a plain "face", control goes on to the next case and its
            // two-eyed disc.
            case Kind.Face when HeadIconPainter.TryKind(name, out var character):
                HeadIconPainter.Draw(character, r, color);
                break;
            case Kind.Face:
                Raylib.DrawCircleV(centre, radius, c);
                // The eyes contrast with the disc: channels adding up to more than 1.2 get dark
                // eyes, so (0.5, 0.5, 0.5) at 1.5 does and (0.2, 0.3, 0.4) at 0.9 gets white ones.
                // They take the disc's alpha so both fade together.
                var eyes = RaylibColor.From(color.R + color.G + color.B > 1.2f ? new Engine.Color(0.1f, 0.1f, 0.12f, color.A) : new Engine.Color(1f, 1f, 1f, color.A));
                Raylib.DrawCircleV(centre + new Vector2(-0.32f, -0.12f) * radius, radius * 0.14f, eyes);
                Raylib.DrawCircleV(centre + new Vector2(0.32f, -0.12f) * radius, radius * 0.14f, eyes);
                break;
            default:
                Raylib.DrawCircleV(centre, radius, c);
                // A null or empty name has no first letter, so it leaves a bare disc.
                if (!string.IsNullOrEmpty(name))
                {
                    // The key keeps its letter case, so "gem" and "Gem" take two entries that both
                    // hold "G".
                    if (!Letters.TryGetValue(name, out var letter)) Letters[name] = letter = name.Substring(0, 1).ToUpperInvariant();
                    float size = radius * 1.2f;
                    var m = text.Measure(letter, size);
                    var ink = color.R + color.G + color.B > 1.5f ? Engine.Color.Black : Engine.Color.White;
                    // Half the measured size is taken off the centre because the text is placed by
                    // its top-left corner. The ink takes the icon's alpha in place of its own.
                    text.Draw(letter, centre.X - m.X * 0.5f, centre.Y - m.Y * 0.5f, size, ink with { A = color.A });
                }
                break;
        }
    }

    // Raylib draws only triangles wound one way (negative cross product in window coordinates).
    internal static void Tri(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        // For a = (0, 0), b = (1, 0), c = (0, 1) the cross product is 1, so b and c change places
        // and it becomes -1. Callers may therefore give corners in either order.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    private static void Star(Vector2 centre, float radius, Raylib_cs.Color c)
    {
        float inner = radius * 0.42f;
        for (int i = 0; i < 5; i++)
        {
            // Tips stand 72 degrees apart from -90, which is straight up as y grows downwards. The
            // notches lie 36 degrees to either side, so neighbouring arms share one: -90 + 36 and
            // -18 - 36 are both -54.
            float a = (-90f + i * 72f) * Engine.Mathf.Deg2Rad;
            float b = a + 36f * Engine.Mathf.Deg2Rad;
            float p = a - 36f * Engine.Mathf.Deg2Rad;
            var tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            var right = centre + new Vector2(MathF.Cos(b), MathF.Sin(b)) * inner;
            var left = centre + new Vector2(MathF.Cos(p), MathF.Sin(p)) * inner;
            // Each arm is two triangles, the point outside the notches and the wedge from them to
            // the centre; the five wedges together fill the middle.
            Tri(tip, left, right, c);
            Tri(centre, right, left, c);
        }
    }

    private static void Triangle(Vector2 centre, float radius, float degrees, Raylib_cs.Color c)
    {
        float a = degrees * Engine.Mathf.Deg2Rad;
        // Corners lie at 0.8 of the radius, and 2.0944 radians is 120 degrees, so the triangle is
        // equilateral with its first corner pointing along the given angle.
        Vector2 P(float turn) => centre + new Vector2(MathF.Cos(a + turn), MathF.Sin(a + turn)) * radius * 0.8f;
        var p0 = P(0f);
        var p1 = P(2.0944f);
        var p2 = P(-2.0944f);
        Tri(p0, p2, p1, c);
    }
}
