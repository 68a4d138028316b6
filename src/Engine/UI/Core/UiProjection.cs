using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Where a UI rectangle appears on screen: the rectangle's corners as screen pixels (origin
/// bottom-left). Screen-space canvases are already in pixels; world-space canvases go through their
/// camera (the canvas's own, else the main camera).
/// </summary>
public static class UiProjection
{
    /// <summary>The camera that shows a world-space canvas, or null.</summary>
    public static Camera CameraFor(Canvas canvas)
    {
        var root = canvas.RootCanvas;
        if (root.WorldCamera) return root.WorldCamera;
        var world = RenderWorld.Find();
        return world == null ? null : world.FindMainCamera();
    }

    /// <summary>
    /// Writes bottom-left, top-left, top-right, bottom-right in screen pixels; false when the rectangle
    /// is (partly) behind the camera or no camera shows it.
    /// </summary>
    public static bool ScreenCorners(RectTransform rt, Canvas canvas, Vector3[] worldScratch, Span<Vector2> screen)
    {
        rt.GetWorldCorners(worldScratch);
        if (canvas.IsScreenSpace)
        {
            for (int i = 0; i < 4; i++) screen[i] = new Vector2(worldScratch[i].X, worldScratch[i].Y);
            return true;
        }
        var cam = CameraFor(canvas);
        if (cam == null) return false;
        for (int i = 0; i < 4; i++)
        {
            var p = cam.WorldToScreenPoint(worldScratch[i]);
            if (p.Z <= cam.NearClipPlane * 0.5f) return false;
            screen[i] = new Vector2(p.X, p.Y);
        }
        return true;
    }

    /// <summary>True when the point lies inside the convex quad (corners in order, either winding).</summary>
    public static bool Contains(ReadOnlySpan<Vector2> quad, Vector2 p)
    {
        int sign = 0;
        for (int i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) & 3];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (MathF.Abs(cross) < 1e-6f) continue;
            int s = cross > 0f ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }
}
