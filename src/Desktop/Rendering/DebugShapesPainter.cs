/*
 * Walks the shapes held by DebugDraw and issues one raylib call for a line, wire sphere or solid
 * sphere, with depth testing off between two batch flushes.
 */
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws the frame's debug overlay into the 3D view it is called in, over the scene.</summary>
internal static class DebugShapesPainter
{
    public static void Draw()
    {
        if (!DebugDraw.Enabled)
            return;
        var shapes = DebugDraw.Shapes;
        if (shapes.Count == 0)
            return;
        // Raylib queues geometry, so what is already pending must be drawn while depth testing is
        // still on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var color = RaylibColor.From(s.Color);
            switch (s.Kind)
            {
                case DebugShapeKind.Line:
                    Raylib.DrawLine3D(s.From, s.To, color);
                    break;
                case DebugShapeKind.WireSphere:
                    Raylib.DrawSphereWires(s.From, s.Radius, 8, 12, color);
                    break;
                case DebugShapeKind.Sphere:
                    Raylib.DrawSphereEx(s.From, s.Radius, 8, 12, color);
                    break;
            }
        }
        // Flushed before the test returns, otherwise the queued shapes would be hidden behind
        // nearer geometry.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }
}
