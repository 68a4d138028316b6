using System.Numerics;

namespace Engine.UI;

/// <summary>A graphic under a screen point, with its canvas and place in the drawing order.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, int SortingOrder, int Depth)
{
    public SceneObject SceneObject => ReferenceEquals(Graphic, null) ? null : Graphic.SceneObject;

    public bool IsValid => Graphic != null;
}
