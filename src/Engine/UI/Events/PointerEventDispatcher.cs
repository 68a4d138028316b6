using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the mouse, or each finger when the device reports touches, into pointer events each frame,
/// after input is sampled: enter and exit along the hovered hierarchy, down, up and click on the object
/// that took the press, and begin-drag, drag, drop and end-drag once the pointer has moved past the
/// drag threshold. A finger stops hovering when it lifts.
/// </summary>
public sealed class PointerEventDispatcher
{
    private const float DoubleClickSeconds = 0.3f;

    private readonly UiSystem _system;
    private readonly InputState _input;
    private readonly PointerState _mouse = new();
    private readonly PointerState[] _fingers = new PointerState[InputState.MaxTouches];
    private PointerState _p;
    private int _heldFramesSeen;

    internal PointerEventDispatcher(UiSystem system, InputState input)
    {
        _system = system;
        _input = input;
        _mouse.Reset(-1);
        for (int i = 0; i < _fingers.Length; i++) _fingers[i] = new PointerState();
    }

    /// <summary>Pixels the pointer must move with the button held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The mouse pointer's event data as of this frame.</summary>
    public PointerEventData Data => _mouse.Data;

    /// <summary>True when the mouse or a finger is over a UI graphic that takes raycasts.</summary>
    public bool IsPointerOverUI
    {
        get
        {
            if (Over(_mouse)) return true;
            for (int i = 0; i < _fingers.Length; i++) if (_fingers[i].InUse && Over(_fingers[i])) return true;
            return false;
        }
    }

    /// <summary>True when the given pointer (-1 the mouse, else a finger id) is over a UI graphic.</summary>
    public bool IsPointerOverUIFor(int pointerId)
    {
        if (pointerId < 0) return Over(_mouse);
        for (int i = 0; i < _fingers.Length; i++) if (_fingers[i].InUse && _fingers[i].Data.PointerId == pointerId) return Over(_fingers[i]);
        return false;
    }

    /// <summary>
    /// True while the mouse or a finger is held and its press began over a UI graphic that takes raycasts:
    /// that drag belongs to the UI, wherever the pointer has moved since.
    /// </summary>
    public bool IsPressOverUI
    {
        get
        {
            if (_mouse.WasHeld && _mouse.PressedOverUI) return true;
            for (int i = 0; i < _fingers.Length; i++)
                if (_fingers[i].InUse && _fingers[i].WasHeld && _fingers[i].PressedOverUI) return true;
            return false;
        }
    }

    private static bool Over(PointerState p) => p.Data.PointerCurrentRaycast.IsValid && p.Data.PointerCurrentRaycast.Graphic;

    private static bool LastHitLive(in RaycastResult hit) => !hit.IsValid || hit.Graphic;

    internal void Process()
    {
        int held = _system.World.Time.HeldFrameCount;
        if (held != _heldFramesSeen)
        {
            _heldFramesSeen = held;
            CancelPresses();
        }
        // Fingers still tracked are finished even on the frame the device stops reporting touches.
        if (!_input.TouchesFromDevice && !AnyFinger())
        {
            ProcessPointer(_mouse, _input.MousePosition, _input.Mouse[0], _input.ScrollDelta);
            return;
        }
        for (int i = 0; i < _input.TouchCount; i++)
        {
            var touch = _input.GetTouch(i);
            var state = Finger(touch.FingerId);
            if (state == null) continue;
            bool lifted = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            ProcessPointer(state, touch.Position, !lifted, System.Numerics.Vector2.Zero);
            if (!lifted) continue;
            _p = state;
            ExitAndEnter(null);
            state.InUse = false;
        }
    }

    // The scenes were held (a full-screen ad covered them): whatever was pressed before was let go on
    // that other screen, so presses and drags end without a click and lifted fingers stop hovering.
    private void CancelPresses()
    {
        Cancel(_mouse);
        for (int i = 0; i < _fingers.Length; i++)
        {
            var f = _fingers[i];
            if (!f.InUse) continue;
            Cancel(f);
            _p = f;
            ExitAndEnter(null);
            f.InUse = false;
        }
    }

    private void Cancel(PointerState state)
    {
        if (!state.WasHeld) return;
        _p = state;
        var d = state.Data;
        d.EligibleForClick = false;
        if (d.PointerPress != null) ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUpHandler);
        if (d.PointerDrag != null && d.Dragging) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.EndDragHandler);
        d.PointerPress = d.RawPointerPress = d.PointerDrag = null;
        d.Dragging = false;
        state.ClickTarget = null;
        state.WasHeld = state.PressedOverUI = false;
    }

    private bool AnyFinger()
    {
        for (int i = 0; i < _fingers.Length; i++) if (_fingers[i].InUse) return true;
        return false;
    }

    private PointerState Finger(int id)
    {
        PointerState free = null;
        for (int i = 0; i < _fingers.Length; i++)
        {
            var f = _fingers[i];
            if (f.InUse && f.Data.PointerId == id) return f;
            if (!f.InUse && free == null) free = f;
        }
        if (free == null) return null;
        free.Reset(id);
        free.InUse = true;
        return free;
    }

    private void ProcessPointer(PointerState state, Vector2 position, bool held, Vector2 scroll)
    {
        _p = state;
        bool pressed = held && !state.WasHeld;
        bool released = !held && state.WasHeld;
        state.WasHeld = held;

        var d = state.Data;
        bool still = state.HasPosition && position == state.LastPosition;
        d.Reset();
        d.Delta = state.HasPosition ? position - state.LastPosition : Vector2.Zero;
        state.LastPosition = position;
        state.HasPosition = true;
        d.Position = position;
        d.Button = PointerButton.Left;
        d.ScrollDelta = scroll;

        // A pointer that stayed put over a UI that was not laid out again hits what it hit last frame;
        // world-space canvases follow the camera, so with one of them the ray is cast every frame.
        RaycastResult hit;
        if (still && state.HitLayoutPass == _system.LayoutPasses && !_system.HasWorldSpaceRaycastTarget() && LastHitLive(state.LastHit))
            hit = state.LastHit;
        else
        {
            hit = _system.Raycaster.Raycast(position);
            state.LastHit = hit;
            state.HitLayoutPass = _system.LayoutPasses;
        }
        d.PointerCurrentRaycast = hit;
        var over = hit.IsValid ? hit.SceneObject : null;

        if (pressed) Press(over, hit);
        if (released) Release(over);
        if (!held) state.PressedOverUI = false;
        ExitAndEnter(over);
        if (held && !pressed) Drag();
        if (d.ScrollDelta != Vector2.Zero && over != null)
            ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.ScrollHandler);
    }
    private void Press(SceneObject over, RaycastResult hit)
    {
        var d = _p.Data;
        d.EligibleForClick = true;
        d.Delta = Vector2.Zero;
        d.Dragging = false;
        d.UseDragThreshold = true;
        d.PressPosition = d.Position;
        d.PointerPressRaycast = hit;
        _p.PressedOverUI = hit.IsValid && hit.Graphic;

        if (d.PointerEnter != over) ExitAndEnter(over);
        var pressTarget = ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.PointerDownHandler);
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (pressTarget == null) pressTarget = clickTarget;

        float now = (float)_system.World.Time.RealtimeSinceStartup;
        if (pressTarget != null && pressTarget == d.PointerPress && now - d.ClickTime < DoubleClickSeconds) d.ClickCount++;
        else d.ClickCount = 1;
        d.ClickTime = now;

        d.PointerPress = pressTarget;
        d.RawPointerPress = over;
        _p.ClickTarget = clickTarget;

        d.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (d.PointerDrag != null) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.InitializePotentialDrag);
    }

    private void Release(SceneObject over)
    {
        var d = _p.Data;
        ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (_p.ClickTarget != null && _p.ClickTarget == clickHandler && d.EligibleForClick)
            ExecuteEvents.Execute(_p.ClickTarget, d, ExecuteEvents.PointerClickHandler);
        if (d.PointerDrag != null && d.Dragging) ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.DropHandler);

        d.EligibleForClick = false;
        d.PointerPress = null;
        d.RawPointerPress = null;
        _p.ClickTarget = null;

        if (d.PointerDrag != null && d.Dragging) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.EndDragHandler);
        d.Dragging = false;
        d.PointerDrag = null;
    }

    private void Drag()
    {
        var d = _p.Data;
        if (d.PointerDrag == null) return;
        if (!d.PointerDrag)
        {
            d.PointerDrag = null;
            d.Dragging = false;
            return;
        }
        if (!d.Dragging && (!d.UseDragThreshold || (d.Position - d.PressPosition).LengthSquared() >= DragThreshold * DragThreshold))
        {
            ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.BeginDragHandler);
            d.Dragging = true;
        }
        if (!d.Dragging || !d.IsPointerMoving) return;
        if (d.PointerPress != d.PointerDrag)
        {
            ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUpHandler);
            d.EligibleForClick = false;
            d.PointerPress = null;
            d.RawPointerPress = null;
        }
        ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.DragHandler);
    }

    // Exit goes to the old hovered objects that are not ancestors of the new one, enter to the new
    // object and its ancestors up to the common one.
    private void ExitAndEnter(SceneObject target)
    {
        var d = _p.Data;
        if (target == d.PointerEnter && (target != null || _p.Hovered.Count == 0)) return;
        if (target == null || d.PointerEnter == null)
        {
            for (int i = _p.Hovered.Count - 1; i >= 0; i--) ExecuteEvents.Execute(_p.Hovered[i], d, ExecuteEvents.PointerExitHandler);
            _p.Hovered.Clear();
            d.PointerEnter = null;
            if (target == null) return;
        }

        var common = CommonRoot(d.PointerEnter, target);
        if (d.PointerEnter != null)
        {
            for (var t = d.PointerEnter.Transform; !ReferenceEquals(t, null); t = t.Parent)
            {
                if (common != null && ReferenceEquals(t, common.Transform)) break;
                ExecuteEvents.Execute(t.SceneObject, d, ExecuteEvents.PointerExitHandler);
                _p.Hovered.Remove(t.SceneObject);
            }
        }
        for (int i = _p.Hovered.Count - 1; i >= 0; i--)
            if (!_p.Hovered[i]) _p.Hovered.RemoveAt(i);

        d.PointerEnter = target;
        for (var t = target.Transform; !ReferenceEquals(t, null); t = t.Parent)
        {
            if (common != null && ReferenceEquals(t, common.Transform)) break;
            ExecuteEvents.Execute(t.SceneObject, d, ExecuteEvents.PointerEnterHandler);
            if (!_p.Hovered.Contains(t.SceneObject)) _p.Hovered.Add(t.SceneObject);
        }
    }

    private static SceneObject CommonRoot(SceneObject a, SceneObject b)
    {
        if (a == null || b == null) return null;
        for (var ta = a.Transform; !ReferenceEquals(ta, null); ta = ta.Parent)
            for (var tb = b.Transform; !ReferenceEquals(tb, null); tb = tb.Parent)
                if (ReferenceEquals(ta, tb)) return ta.SceneObject;
        return null;
    }
}
