/*
 * Turns dragging a handle along a track into a value from 0 to 1. A press only records where the
 * handle was gripped; OnDrag then maps the pointer to a value, Set clamps and stores it, and
 * UpdateVisuals writes it back as the handle's anchors. Value, size, direction and handle all feed
 * those anchors, so each change to one of them ends in UpdateVisuals.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A handle sliding along a track: <see cref="Value"/> 0..1 is its position, <see cref="Size"/> 0..1 its share of the track.</summary>
public class Scrollbar : Selectable, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private SliderDirection _direction;
    private RectTransform _handle;
    private Vector2 _grabOffset;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform HandleRect { get => _handle; set { _handle = value; UpdateVisuals(); } }

    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public float Value { get => _value; set => Set(value, true); }

    public float Size { get => _size; set { _size = Mathf.Clamp01(value); UpdateVisuals(); } }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _grabOffset = Vector2.Zero;
        // Remembers how far from the handle's centre it was gripped, so that it doesn't jump under
        // the pointer. A press elsewhere leaves zero, and a later drag centres the handle on the
        // pointer.
        if (_handle != null && _handle.ContainsWorldPoint(eventData.Position) && _handle.WorldToLocal(eventData.Position, out var onHandle))
            _grabOffset = onHandle - _handle.Rect.Center;
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActive() || !IsInteractable() || _handle == null) return;
        var track = _handle.ParentRect;
        if (track == null || !track.WorldToLocal(eventData.Position, out var local)) return;
        var r = track.Rect;
        int axis = Axis;
        // The handle's centre can travel only the track minus the handle: track 200 and size 0.2
        // give 160. At size 1 nothing is left, and the next check avoids dividing by zero.
        float length = r.Size[axis] * (1f - _size);
        if (length <= 0f) return;
        float handleHalf = r.Size[axis] * _size * 0.5f;
        // With the track starting at 0, a pointer at 100 and no grab offset give 100 - 20 = 80, so
        // the value is 80 / 160 = 0.5.
        float pos = local[axis] - _grabOffset[axis] - r.Min[axis] - handleHalf;
        float v = Mathf.Clamp01(pos / length);
        Value = Reversed ? 1f - v : v;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float value, bool notify)
    {
        value = Mathf.Clamp01(value);
        if (_value == value) return;
        _value = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (_handle == null) return;
        int axis = Axis;
        // Inverse of the mapping in OnDrag: value 0.5 with size 0.2 starts at 0.4 and ends at 0.6.
        float start = (Reversed ? 1f - _value : _value) * (1f - _size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        min[axis] = start;
        max[axis] = start + _size;
        _handle.AnchorMin = min;
        _handle.AnchorMax = max;
    }
}
