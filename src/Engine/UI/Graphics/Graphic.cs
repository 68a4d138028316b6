using System.Numerics;

namespace Engine.UI;

/// <summary>Base of everything a canvas draws: a colour over the object's rectangle, optionally hit by pointers.</summary>
public abstract class Graphic : SceneComponent
{
    private Color _color = Color.White;
    private RectTransform _rect;
    private UiSystem _system;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            SetDirty();
        }
    }

    /// <summary>Whether pointer raycasts can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a selectable's transition multiplies in (kept apart from <see cref="Color"/>).</summary>
    public Color TintColor { get; internal set; } = Color.White;

    public RectTransform RectTransform
    {
        get
        {
            if (_rect == null) _rect = GetComponent<RectTransform>();
            if (_rect == null) _rect = AddComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>The nearest enabled canvas above (or on) this object.</summary>
    public Canvas Canvas
    {
        get
        {
            for (var t = Transform; !ReferenceEquals(t, null); t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c != null && c.IsActiveAndEnabled) return c;
            }
            return null;
        }
    }

    /// <summary>The colour to draw before canvas-group alpha: own colour times the tint.</summary>
    public Color DrawColor => _color * TintColor;

    protected UiSystem System => _system;

    /// <summary>True when the screen point falls on this graphic (its rectangle by default).</summary>
    public virtual bool Raycast(Vector2 screenPoint) => RectTransform.ContainsWorldPoint(screenPoint);

    /// <summary>Changes the tint at once (transitions are immediate).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        TintColor = useAlpha ? target : target with { A = TintColor.A };
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) => TintColor = TintColor with { A = alpha };

    /// <summary>Sizes the rectangle to the content's natural size, where the graphic has one.</summary>
    public virtual void SetNativeSize() { }

    protected override void Awake()
    {
        _system = UiSystem.For(EngineWorld.Current);
        _ = RectTransform;
        SetDirty();
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    protected void SetDirty()
    {
        if (_system != null) _system.MarkDirty(Transform);
    }

    /// <summary>Called by the layout pass before the graphic is recorded for drawing.</summary>
    internal virtual void OnLayout() { }
}
