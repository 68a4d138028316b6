namespace Engine.UI;

/// <summary>What the dispatcher remembers of one pointer (the mouse or one finger) between frames.</summary>
internal sealed class PointerState
{
    public readonly PointerEventData Data = new();
    public readonly List<SceneObject> Hovered = new();
    public SceneObject ClickTarget;
    public System.Numerics.Vector2 LastPosition;
    public bool HasPosition;
    public bool WasHeld;
    public bool InUse;
    /// <summary>The press now held began over a UI graphic that takes raycasts.</summary>
    public bool PressedOverUI;
    /// <summary>The last ray's result and the layout pass it was cast against.</summary>
    public RaycastResult LastHit;
    public int HitLayoutPass = -1;

    public void Reset(int pointerId)
    {
        Data.PointerId = pointerId;
        Data.PointerEnter = Data.PointerPress = Data.RawPointerPress = Data.PointerDrag = null;
        Data.Dragging = Data.EligibleForClick = false;
        Data.PointerCurrentRaycast = default;
        LastHit = default;
        HitLayoutPass = -1;
        Hovered.Clear();
        ClickTarget = null;
        HasPosition = WasHeld = PressedOverUI = false;
    }
}
