using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds the graphics under a screen point: canvases from the top of the sorting order down, and within
/// a canvas the last drawn first. A graphic is hit when it is a raycast target, no canvas group above it
/// stops raycasts, the point is inside every mask above it and inside its own rectangle, and every
/// <see cref="ICanvasRaycastFilter"/> on its object accepts the point.
/// Only canvases with a <see cref="GraphicRaycaster"/> take part; a world-space canvas is hit where
/// its camera shows it.
/// </summary>
public sealed class UiRaycaster
{
    private readonly UiSystem _system;
    private readonly Vector3[] _corners = new Vector3[4];
    private readonly Vector2[] _quad = new Vector2[4];

    internal UiRaycaster(UiSystem system) => _system = system;

    /// <summary>The top graphic under the point, or an invalid result.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        var canvases = _system.SortedCanvases;
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var canvas = canvases[ci];
            if (!Eligible(canvas)) continue;
            var items = canvas.Items;
            for (int i = items.Count - 1; i >= 0; i--)
                if (Hits(canvas, items[i], screenPoint)) return new RaycastResult(items[i].Graphic, canvas, screenPoint, canvas.SortingOrder, i);
        }
        return default;
    }

    /// <summary>Every graphic under the point, the top one first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        var canvases = _system.SortedCanvases;
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var canvas = canvases[ci];
            if (!Eligible(canvas)) continue;
            var items = canvas.Items;
            for (int i = items.Count - 1; i >= 0; i--)
                if (Hits(canvas, items[i], screenPoint)) results.Add(new RaycastResult(items[i].Graphic, canvas, screenPoint, canvas.SortingOrder, i));
        }
    }

    private static bool Eligible(Canvas canvas) => canvas && canvas.HasRaycaster();

    private bool Hits(Canvas canvas, in UiDrawItem item, Vector2 p)
    {
        var g = item.Graphic;
        if (!item.BlocksRaycasts || !g || !g.RaycastTarget || !g.IsActiveAndEnabled) return false;
        if (!canvas.IsScreenSpace)
            return UiProjection.ScreenCorners(g.RectTransform, canvas, _corners, _quad) && UiProjection.Contains(_quad, p) && Accepted(canvas, g, p);
        if (item.Clipped && !item.Clip.Contains(p)) return false;
        return g.Raycast(p) && Accepted(canvas, g, p);
    }

    private static bool Accepted(Canvas canvas, Graphic g, Vector2 p)
    {
        var components = g.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not ICanvasRaycastFilter filter || !c.Enabled || c.IsDestroyed) continue;
            var root = canvas.RootCanvas;
            var camera = root.RenderMode == RenderMode.ScreenSpaceOverlay ? null : root.WorldCamera;
            if (!filter.IsRaycastLocationValid(p, camera)) return false;
        }
        return true;
    }
}
