using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the mouse (which also stands in for one touch) into pointer events each frame, after input is
/// sampled: enter and exit along the hovered hierarchy, down, up and click on the object that took the
/// press, and begin-drag, drag, drop and end-drag once the pointer has moved past the drag threshold.
/// </summary>
public sealed class PointerEventDispatcher
{
    private const float DoubleClickSeconds = 0.3f;

    private readonly UiSystem _system;
    private readonly InputState _input;
    private readonly PointerEventData _data = new();
    private readonly List<SceneObject> _hovered = new();
    private SceneObject _clickTarget;
    private Vector2 _lastPosition;
    private bool _hasPosition;
    private bool _wasHeld;

    internal PointerEventDispatcher(UiSystem system, InputState input)
    {
        _system = system;
        _input = input;
    }

    /// <summary>Pixels the pointer must move with the button held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The mouse pointer's event data as of this frame.</summary>
    public PointerEventData Data => _data;

    /// <summary>True when the pointer is over a UI graphic that takes raycasts.</summary>
    public bool IsPointerOverUI => _data.PointerCurrentRaycast.IsValid && _data.PointerCurrentRaycast.Graphic;

    internal void Process()
    {
        var position = _input.MousePosition;
        bool held = _input.Mouse[0];
        bool pressed = held && !_wasHeld;
        bool released = !held && _wasHeld;
        _wasHeld = held;

        var d = _data;
        d.Reset();
        d.Delta = _hasPosition ? position - _lastPosition : Vector2.Zero;
        _lastPosition = position;
        _hasPosition = true;
        d.Position = position;
        d.Button = PointerButton.Left;
        d.ScrollDelta = _input.ScrollDelta;

        var hit = _system.Raycaster.Raycast(position);
        d.PointerCurrentRaycast = hit;
        var over = hit.IsValid ? hit.SceneObject : null;

        if (pressed) Press(over, hit);
        if (released) Release(over);
        ExitAndEnter(over);
        if (held && !pressed) Drag();
        if (d.ScrollDelta != Vector2.Zero && over != null)
            ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.ScrollHandler);
    }

    private void Press(SceneObject over, RaycastResult hit)
    {
        var d = _data;
        d.EligibleForClick = true;
        d.Delta = Vector2.Zero;
        d.Dragging = false;
        d.UseDragThreshold = true;
        d.PressPosition = d.Position;
        d.PointerPressRaycast = hit;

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
        _clickTarget = clickTarget;

        d.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (d.PointerDrag != null) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.InitializePotentialDrag);
    }

    private void Release(SceneObject over)
    {
        var d = _data;
        ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (_clickTarget != null && _clickTarget == clickHandler && d.EligibleForClick)
            ExecuteEvents.Execute(_clickTarget, d, ExecuteEvents.PointerClickHandler);
        if (d.PointerDrag != null && d.Dragging) ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.DropHandler);

        d.EligibleForClick = false;
        d.PointerPress = null;
        d.RawPointerPress = null;
        _clickTarget = null;

        if (d.PointerDrag != null && d.Dragging) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.EndDragHandler);
        d.Dragging = false;
        d.PointerDrag = null;
    }

    private void Drag()
    {
        var d = _data;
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
        var d = _data;
        if (target == d.PointerEnter && (target != null || _hovered.Count == 0)) return;
        if (target == null || d.PointerEnter == null)
        {
            for (int i = _hovered.Count - 1; i >= 0; i--) ExecuteEvents.Execute(_hovered[i], d, ExecuteEvents.PointerExitHandler);
            _hovered.Clear();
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
                _hovered.Remove(t.SceneObject);
            }
        }
        for (int i = _hovered.Count - 1; i >= 0; i--)
            if (!_hovered[i]) _hovered.RemoveAt(i);

        d.PointerEnter = target;
        for (var t = target.Transform; !ReferenceEquals(t, null); t = t.Parent)
        {
            if (common != null && ReferenceEquals(t, common.Transform)) break;
            ExecuteEvents.Execute(t.SceneObject, d, ExecuteEvents.PointerEnterHandler);
            if (!_hovered.Contains(t.SceneObject)) _hovered.Add(t.SceneObject);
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
