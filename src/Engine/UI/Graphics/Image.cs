namespace Engine.UI;

/// <summary>A sprite (or a plain colour) over the rectangle; a filled image draws part of it.</summary>
public class Image : Graphic
{
    private Sprite _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private int _fillOrigin;
    private bool _fillClockwise = true;

    /// <summary>The picture; null draws a solid rectangle in <see cref="Graphic.Color"/>.</summary>
    public Sprite Sprite { get => _sprite; set { _sprite = value; SetDirty(); } }

    public ImageType Type { get => _type; set { _type = value; SetDirty(); } }

    public FillMethod FillMethod { get => _fillMethod; set { _fillMethod = value; SetDirty(); } }

    /// <summary>The drawn part, 0..1 (filled images only).</summary>
    public float FillAmount { get => _fillAmount; set { _fillAmount = Mathf.Clamp01(value); SetDirty(); } }

    /// <summary>
    /// Where the fill starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom,
    /// 1 right, 2 top, 3 left (radial 90: the corner bottom-left, top-left, top-right, bottom-right).
    /// </summary>
    public int FillOrigin { get => _fillOrigin; set { _fillOrigin = value; SetDirty(); } }

    public bool FillClockwise { get => _fillClockwise; set { _fillClockwise = value; SetDirty(); } }

    public bool PreserveAspect { get; set; }

    public override void SetNativeSize()
    {
        if (_sprite == null || _sprite.NativeSize == default) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = _sprite.NativeSize;
    }
}
