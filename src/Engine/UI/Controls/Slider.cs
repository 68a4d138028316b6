/*
 * Lets the user pick a number between two bounds by pressing or dragging, and shows it with an
 * optional fill and handle. Pointer input goes through UpdateDrag, which turns a position into a
 * 0..1 fraction, then through NormalizedValue and Value into Set, where clamping, rounding and the
 * change event happen. UpdateVisuals reads NormalizedValue back to place the anchors.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A value between two bounds set by pressing or dragging along the control; a fill and a handle show it.</summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectTransform _fillRect;
    private RectTransform _handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>
    /// Fits the stored value to the new bound without raising the event. The extra UpdateVisuals is
    /// needed because Set returns early when the value is unchanged, yet its fraction may have
    /// moved: 5 goes from 0.5 to 0.25 when the maximum rises from 10 to 20.
    /// </summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, false); UpdateVisuals(); } }

    public float MaxValue { get => _max; set { _max = value; Set(_value, false); UpdateVisuals(); } }

    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, false); UpdateVisuals(); } }

    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>Stretched from the start to the value along the slider.</summary>
    public RectTransform FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }

    /// <summary>Placed at the value along its parent.</summary>
    public RectTransform HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // Bounds that coincide have no span to divide by, so the fraction is reported as 0.
        get => MathF.Abs(_max - _min) < 1e-9f ? 0f : Mathf.InverseLerp(_min, _max, Value);
        set => Value = Mathf.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsActive() && IsInteractable()) UpdateDrag(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsActive() && IsInteractable()) UpdateDrag(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, false);
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        // Orders the bounds first, since Math.Clamp throws when its minimum exceeds its maximum; a
        // slider may therefore run from a high to a low bound.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(input, lo, hi);
        // MathF.Round sends halves to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
        if (_wholeNumbers) v = MathF.Round(v);
        if (_value == v) return;
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void UpdateDrag(Vector2 screenPoint)
    {
        // Measures along the handle's parent, else the fill's parent, else the slider itself, so
        // that the pointer is read in the same rectangle the anchors refer to.
        var area = _handleRect != null && _handleRect.ParentRect != null ? _handleRect.ParentRect
            : _fillRect != null && _fillRect.ParentRect != null ? _fillRect.ParentRect : RectTransform;
        if (!area.WorldToLocal(screenPoint, out var local)) return;
        var r = area.Rect;
        float size = Axis == 0 ? r.Width : r.Height;
        if (size <= 0f) return;
        // For an area starting at -100 and 200 wide, a local x of 50 gives 150 / 200 = 0.75.
        // Points beyond the ends clamp to 0 or 1.
        float t = Mathf.Clamp01(((Axis == 0 ? local.X - r.X : local.Y - r.Y)) / size);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Axis;
        if (_fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // A reversed fill grows from the far end: 0.3 covers 0.7 to 1.
            if (Reversed) min[axis] = 1f - n;
            else max[axis] = n;
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Both anchors meet on the sliding axis, so the handle marks a point there while its
            // anchors still span the other axis.
            min[axis] = max[axis] = Reversed ? 1f - n : n;
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }
}
