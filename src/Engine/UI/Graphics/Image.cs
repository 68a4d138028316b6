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
    public Sprite Sprite { get => _sprite; set { if (_sprite == value) return; _sprite = value; SetDirty(); } }

    public ImageType Type { get => _type; set { if (_type == value) return; _type = value; SetDirty(); } }

    public FillMethod FillMethod { get => _fillMethod; set { if (_fillMethod == value) return; _fillMethod = value; SetDirty(); } }

    /// <summary>The drawn part, 0..1 (filled images only).</summary>
    /// <remarks>Views write their bars every frame: an unchanged value leaves the layout alone.</remarks>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            float v = Mathf.Clamp01(value);
            if (v == _fillAmount) return;
            _fillAmount = v;
            SetDirty();
        }
    }

    /// <summary>
    /// Where the fill starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom,
    /// 1 right, 2 top, 3 left (radial 90: the corner bottom-left, top-left, top-right, bottom-right).
    /// </summary>
    public int FillOrigin { get => _fillOrigin; set { if (_fillOrigin == value) return; _fillOrigin = value; SetDirty(); } }

    public bool FillClockwise { get => _fillClockwise; set { if (_fillClockwise == value) return; _fillClockwise = value; SetDirty(); } }

    public bool PreserveAspect { get; set; }

    public override void SetNativeSize()
    {
        if (_sprite == null || _sprite.NativeSize == default) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = _sprite.NativeSize;
    }
}
