using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A component beside a graphic that narrows where the graphic takes pointer hits: a point for which it
/// answers false passes through to whatever lies behind. Only enabled components on the graphic's own
/// object are asked.
/// </summary>
public interface ICanvasRaycastFilter
{
    /// <param name="eventCamera">The canvas's camera; null for an overlay canvas.</param>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera eventCamera);
}
