using System.Numerics;

namespace Engine.UI;

/// <summary>Screen-point helpers for rectangles of screen-space canvases (the camera argument is accepted and unused).</summary>
public static class RectTransformUtility
{
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
        => rect.WorldToLocal(screenPoint, out localPoint);

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, object camera, out Vector2 localPoint)
        => rect.WorldToLocal(screenPoint, out localPoint);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, object camera = null)
        => rect.ContainsWorldPoint(screenPoint);
}
