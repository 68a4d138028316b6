using System.Numerics;

namespace Engine.UI;

/// <summary>The state of one pointer as handlers see it; one instance per pointer, reused every frame.</summary>
public sealed class PointerEventData
{
    /// <summary>-1 for the mouse (or the touch it stands in for).</summary>
    public int PointerId { get; internal set; } = -1;

    /// <summary>Screen position in pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    public PointerButton Button { get; internal set; }

    /// <summary>The object the pointer is over (the top graphic's object).</summary>
    public SceneObject PointerEnter { get; internal set; }

    /// <summary>The object that took the press (the one handling down or click).</summary>
    public SceneObject PointerPress { get; internal set; }

    /// <summary>The object hit when the press started, whether or not it handles it.</summary>
    public SceneObject RawPointerPress { get; internal set; }

    public SceneObject PointerDrag { get; internal set; }

    public RaycastResult PointerCurrentRaycast { get; internal set; }

    public RaycastResult PointerPressRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool EligibleForClick { get; internal set; }

    /// <summary>False skips the drag threshold: a drag begins with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; internal set; }

    public float ClickTime { get; internal set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
