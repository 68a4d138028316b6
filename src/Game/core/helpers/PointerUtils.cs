using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>UI hit test at a screen position (pixels, origin bottom-left).</summary>
public static class PointerUtils
{
    public static bool IsPointerOverUIObject(Vector2 screenPosition)
        => EngineWorld.HasCurrent && UiSystem.Current.Raycaster.Raycast(screenPosition).IsValid;
}
