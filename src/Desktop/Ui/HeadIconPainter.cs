/*
 * Turns an icon name into a body type and paints that type's head as flat, outlined polygons.
 * TryKind parses the name, and Draw fetches the kind's Icon, calling Build on first use. Build
 * projects the points that Surface gives for each head shape and reduces them to an outline with
 * Hull; Draw then only scales, tints and fills. Results stay in static dictionaries without locks,
 * so calls belong on the one drawing thread, and later changes to a head's shapes do not show in
 * an icon already built.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine;
using Game.Content;
using Game.Gameplay.Player;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// Draws a character kind's face picture from the same primitives as its head on the field, seen from the
/// front: each primitive's outline is worked out once per kind (the hull of its projected surface), then
/// filled back to front and edged a shade darker, so the picture keeps the head's shape and colours.
/// </summary>
internal static class HeadIconPainter
{
    /// <summary>
    /// The three arrays run in parallel in painting order, not authored order. Outlines, Min and
    /// Max are in head units with y already pointing down.
    /// </summary>
    private sealed class Icon
    {
        public Vector2[][] Outlines;
        public Raylib_cs.Color[] Fills;
        public Raylib_cs.Color[] Edges;
        public Vector2 Min;
        public Vector2 Max;
    }

    private static readonly Dictionary<BodyType, Icon> Icons = new();
    /// <summary>
    /// A null value records a name that pictures no kind, so a miss is parsed once too.
    /// </summary>
    private static readonly Dictionary<string, BodyType?> KindsByName = new(StringComparer.OrdinalIgnoreCase);
    private static Vector3[] _sphere, _cube, _cylinder, _capsule;

    /// <summary>The kind an icon name such as "face_frog" pictures, if it names one.</summary>
    public static bool TryKind(string iconName, out BodyType kind)
    {
        if (!KindsByName.TryGetValue(iconName, out var found))
        {
            // For "face_frog" the bar is at 4 and "frog" is parsed, ignoring case. Enum.TryParse
            // also accepts numbers, so IsDefined turns away those that match no kind.
            int bar = iconName.IndexOf('_');
            found = bar >= 0 && Enum.TryParse<BodyType>(iconName.Substring(bar + 1), true, out var parsed) && Enum.IsDefined(parsed) ? parsed : null;
            KindsByName[iconName] = found;
        }
        // On failure this is merely the enum's default, so callers must go by the return value.
        kind = found ?? default;
        return found.HasValue;
    }

    public static void Draw(BodyType kind, Rectangle r, Engine.Color tint)
    {
        if (!Icons.TryGetValue(kind, out var icon))
            Icons[kind] = icon = Build(kind);
        var size = icon.Max - icon.Min;
        // The smaller ratio keeps the proportions, and 0.92 leaves a margin: a 2 × 1 head in a 100
        // × 100 box gets min(50, 100) * 0.92 = 46, so it covers 92 × 46. The floor of 1e-3
        // prevents division by zero.
        float scale = MathF.Min(r.Width / MathF.Max(size.X, 1e-3f), r.Height / MathF.Max(size.Y, 1e-3f)) * 0.92f;
        var mid = (icon.Min + icon.Max) * 0.5f;
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float stroke = MathF.Max(1f, scale * 0.012f);
        // Each shape gets its fill and edge before the next one starts, so nearer shapes also
        // cover the edges of those behind.
        for (int s = 0; s < icon.Outlines.Length; s++)
        {
            var outline = icon.Outlines[s];
            if (outline.Length < 3)
                continue;
            var fill = Tinted(icon.Fills[s], tint);
            // Fills a fan of triangles around point 0, which is correct only because the outline
            // is convex.
            var first = centre + (outline[0] - mid) * scale;
            var prev = centre + (outline[1] - mid) * scale;
            for (int i = 2; i < outline.Length; i++)
            {
                var next = centre + (outline[i] - mid) * scale;
                IconPainter.Tri(first, prev, next, fill);
                prev = next;
            }
            var edge = Tinted(icon.Edges[s], tint);
            // Starting from the last point makes the first segment close the loop.
            var a = centre + (outline[^1] - mid) * scale;
            for (int i = 0; i < outline.Length; i++)
            {
                var b = centre + (outline[i] - mid) * scale;
                Raylib.DrawLineEx(a, b, stroke, edge);
                a = b;
            }
        }
    }

    /// <summary>
    /// The casts truncate and do not clamp, so tint channels need to lie within 0..1.
    /// </summary>
    private static Raylib_cs.Color Tinted(Raylib_cs.Color c, Engine.Color tint) =>
        new((byte)(c.R * tint.R), (byte)(c.G * tint.G), (byte)(c.B * tint.B), (byte)(c.A * tint.A));

    private static Icon Build(BodyType kind)
    {
        var shapes = HeadModels.ShapesOf(kind);
        var order = new int[shapes.Count];
        var depth = new float[shapes.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            // Only the shape's centre counts: one at z 0.1 is painted before one at 0.4. Depth
            // stays indexed by authored position while the sort moves the entries of order.
            depth[i] = shapes[i].Position.Z;
        }
        // Back to front; shapes at the same depth keep their authored order.
        Array.Sort(order, (a, b) => depth[a] != depth[b] ? depth[a].CompareTo(depth[b]) : a.CompareTo(b));
        // The inverted bounds let the first projected point replace both Min and Max.
        var icon = new Icon
        {
            Outlines = new Vector2[order.Length][],
            Fills = new Raylib_cs.Color[order.Length],
            Edges = new Raylib_cs.Color[order.Length],
            Min = new Vector2(float.MaxValue),
            Max = new Vector2(float.MinValue),
        };
        var projected = new List<Vector2>(256);
        for (int n = 0; n < order.Length; n++)
        {
            var shape = shapes[order[n]];
            var turn = shape.Euler == default ? Quaternion.Identity : QuaternionUtil.Euler(shape.Euler);
            projected.Clear();
            foreach (var p in Surface(shape.Type))
            {
                // Scale acts along the shape's own axes, so it has to come before the turn; the
                // offset comes last so that it is not rotated.
                var w = shape.Position + Vector3.Transform(p * shape.Scale, turn);
                // Seen from in front of the face: the head's +x is on the picture's left, and screen y runs down.
                var q = new Vector2(-w.X, -w.Y);
                projected.Add(q);
                icon.Min = Vector2.Min(icon.Min, q);
                icon.Max = Vector2.Max(icon.Max, q);
            }
            // Hull reorders the list it is given, which is harmless as the list is cleared for the
            // next shape.
            icon.Outlines[n] = Hull(projected);
            icon.Fills[n] = RaylibColor.From(shape.Color);
            icon.Edges[n] = RaylibColor.From(Engine.Color.Lerp(shape.Color, Engine.Color.Black, 0.45f));
        }
        return icon;
    }

    private static Vector3[] Surface(PrimitiveType type)
    {
        // All four point sets are built together on the first call, with _sphere as the marker,
        // and then shared, so callers must not alter them.
        if (_sphere == null)
        {
            _sphere = SpherePoints(0.5f, 0f, 0f);
            // Two caps are enough: the hull supplies the straight sides between them, as it does
            // between the cylinder's two rims.
            _capsule = [.. SpherePoints(0.5f, 0.5f, 1f), .. SpherePoints(0.5f, -0.5f, -1f)];
            _cube = new Vector3[8];
            // The bits of i choose the signs of x, y and z: i = 5 gives (0.5, -0.5, 0.5).
            for (int i = 0; i < 8; i++)
                _cube[i] = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            _cylinder = new Vector3[32];
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.Tau / 16f;
                _cylinder[i] = new Vector3(MathF.Cos(a) * 0.5f, 1f, MathF.Sin(a) * 0.5f);
                _cylinder[i + 16] = new Vector3(MathF.Cos(a) * 0.5f, -1f, MathF.Sin(a) * 0.5f);
            }
        }
        return type switch
        {
            PrimitiveType.Cube => _cube,
            PrimitiveType.Cylinder => _cylinder,
            PrimitiveType.Capsule => _capsule,
            _ => _sphere,
        };
    }

    // Points over a sphere of the radius, lifted by `lift`; a capsule's caps keep only their own half.
    private static Vector3[] SpherePoints(float radius, float lift, float half)
    {
        var points = new List<Vector3>();
        for (int ring = 0; ring <= 8; ring++)
        {
            float phi = ring * MathF.PI / 8f;
            float y = MathF.Cos(phi);
            // The sign of half picks the cap, and 0 keeps the whole sphere. Ring 2, at y about
            // 0.71, is skipped when half is -1.
            if (half > 0f && y < 0f || half < 0f && y > 0f)
                continue;
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.Tau / 16f;
                points.Add(new Vector3(MathF.Sin(phi) * MathF.Cos(a) * radius, y * radius + lift, MathF.Sin(phi) * MathF.Sin(a) * radius));
            }
        }
        return points.ToArray();
    }

    // The convex outline of the points (every primitive is convex, so its picture is too).
    private static Vector2[] Hull(List<Vector2> points)
    {
        // Sorting by x, then y, lets one forward and one backward pass each trace one side of the
        // outline.
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[points.Count * 2];
        int k = 0;
        for (int i = 0; i < points.Count; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0f) k--;
            hull[k++] = points[i];
        }
        // The last point is already in the hull, so this pass starts one before it; lower stops it
        // from popping points of the first side.
        for (int i = points.Count - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0f) k--;
            hull[k++] = points[i];
        }
        // The final entry repeats the first and is dropped. Fewer than three corners give an empty
        // outline, which Draw skips.
        return k - 1 < 3 ? [] : hull[..(k - 1)];
    }

    /// <summary>
    /// Positive for a turn such as (0,0), (1,0), (1,1), which gives 1. Hull pops at zero or less,
    /// which removes duplicates and points along a straight edge.
    /// </summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
