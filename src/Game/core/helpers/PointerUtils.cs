using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>UI hit test at a screen position (pixels, origin bottom-left), at the mouse or at a touch.</summary>
public static class PointerUtils
{
    public static bool IsPointerOverUIObject(Vector2 screenPosition)
        => EngineWorld.HasCurrent && UiSystem.Current.Raycaster.Raycast(screenPosition).IsValid;

    public static bool IsPointerOverUIObject() => IsPointerOverUIObject(Input.MousePosition);

    public static bool IsPointerOverUIObject(Touch touch) => IsPointerOverUIObject(touch.Position);
}
