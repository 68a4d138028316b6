using System.Numerics;

namespace Engine;

/// <summary>
/// The debug overlay: lines and spheres components submit during a frame while debug drawing is on, drawn
/// by the window over that frame's 3D view and forgotten when the next frame starts submitting. A run
/// without a window keeps the shapes for inspection and draws nothing.
/// </summary>
public static class DebugDraw
{
    private sealed class State
    {
        public bool Enabled;
        public int Frame = -1;
        public readonly List<DebugShape> Shapes = new(64);
    }

    private static State Current => EngineWorld.Current.GetSystem(static _ => new State());

    /// <summary>Whether components should submit their shapes; off by default.</summary>
    public static bool Enabled
    {
        get => Current.Enabled;
        set => Current.Enabled = value;
    }

    /// <summary>The shapes submitted in the current frame.</summary>
    public static IReadOnlyList<DebugShape> Shapes
    {
        get
        {
            var s = Current;
            if (s.Frame != Time.FrameCount)
                s.Shapes.Clear();
            return s.Shapes;
        }
    }

    public static void Line(Vector3 from, Vector3 to, Color color) => Add(new DebugShape(DebugShapeKind.Line, from, to, 0f, color));

    public static void WireSphere(Vector3 center, float radius, Color color) => Add(new DebugShape(DebugShapeKind.WireSphere, center, center, radius, color));

    public static void Sphere(Vector3 center, float radius, Color color) => Add(new DebugShape(DebugShapeKind.Sphere, center, center, radius, color));

    private static void Add(in DebugShape shape)
    {
        var s = Current;
        if (!s.Enabled)
            return;
        int frame = Time.FrameCount;
        if (s.Frame != frame)
        {
            s.Shapes.Clear();
            s.Frame = frame;
        }
        s.Shapes.Add(shape);
    }
}
