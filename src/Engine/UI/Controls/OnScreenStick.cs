using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A touch stick: pressing and dragging inside its rectangle moves the handle up to
/// <see cref="MovementRange"/> from the centre and writes the normalised offset to two virtual axes.
/// Releasing returns it to the centre and the axes to 0.
/// </summary>
public class OnScreenStick : UiComponent, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Greatest handle offset, in canvas units.</summary>
    public float MovementRange { get; set; } = 50f;

    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>Moved with the pointer; optional.</summary>
    public RectTransform Handle { get; set; }

    /// <summary>The stick's offset, each component in -1..1.</summary>
    public Vector2 Output { get; private set; }

    public bool IsDragging { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        IsDragging = true;
        Follow(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsDragging) Follow(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => ReleaseStick();

    protected override void OnDisable()
    {
        if (IsDragging || Output != Vector2.Zero) ReleaseStick();
        base.OnDisable();
    }

    private void Follow(Vector2 screenPoint)
    {
        var rt = RectTransform;
        if (!rt.WorldToLocal(screenPoint, out var local)) return;
        var offset = local - rt.Rect.Center;
        float range = MathF.Max(1e-3f, MovementRange);
        if (offset.Length() > range) offset = Vector2.Normalize(offset) * range;
        if (Handle != null) Handle.AnchoredPosition = offset;
        Write(offset / range);
    }

    private void ReleaseStick()
    {
        IsDragging = false;
        if (Handle != null) Handle.AnchoredPosition = Vector2.Zero;
        Write(Vector2.Zero);
    }

    private void Write(Vector2 value)
    {
        Output = value;
        if (!string.IsNullOrEmpty(HorizontalAxis)) Input.SetVirtualAxis(HorizontalAxis, value.X);
        if (!string.IsNullOrEmpty(VerticalAxis)) Input.SetVirtualAxis(VerticalAxis, value.Y);
    }
}
