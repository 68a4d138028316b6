using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// Lets touches through a rectangular hole of a covering UI element (a tutorial's darkened screen, say):
/// inside <see cref="holeRect"/> the element takes nothing, so the press reaches what lies behind.
/// </summary>
public class UIMaskHoleRaycast : SceneComponent, ICanvasRaycastFilter
{
    public RectTransform holeRect;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera eventCamera)
    {
        if (holeRect == null)
            return true;
        return !RectTransformUtility.RectangleContainsScreenPoint(holeRect, screenPoint, eventCamera);
    }
}
