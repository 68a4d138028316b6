using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a tree of UI objects. Screen-space canvases fill the screen (scaled by a
/// <see cref="CanvasScaler"/> on the same object) and are drawn and hit-tested in sorting order, the
/// highest on top; a world-space canvas is a rectangle placed by its own transform. Pointer events reach
/// a canvas only when its object (or its root canvas's object) has a <see cref="GraphicRaycaster"/>.
/// A nested canvas joins its parent's order unless it overrides sorting.
/// </summary>
public sealed class Canvas : SceneComponent
{
    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;
    private bool _overrideSorting;
    private RectTransform _rect;
    private UiSystem _system;

    /// <summary>Draw items of this canvas in draw order, rebuilt by each layout pass.</summary>
    internal readonly List<UiDrawItem> Items = new();

    /// <summary>Order in which the canvas was enabled: breaks ties between equal sorting orders.</summary>
    internal int EnableSerial;

    internal Canvas ParentCanvas;

    /// <summary>Listed with the UI (enabled).</summary>
    internal bool Registered;

    /// <summary>A root canvas whose tree changed since the last layout pass.</summary>
    internal bool LayoutDirty;

    /// <summary>Its enclosing canvas changed while canvases came or went (for the pass that regroups them).</summary>
    internal bool LayoutRegrouped;

    public RenderMode RenderMode { get => _renderMode; set { _renderMode = value; MarkLayoutDirty(); } }

    /// <summary>Canvases with higher values are drawn later and hit first.</summary>
    public int SortingOrder { get => _sortingOrder; set { _sortingOrder = value; MarkLayoutDirty(); } }

    /// <summary>A nested canvas with this set sorts by its own order instead of drawing inside its parent.</summary>
    public bool OverrideSorting { get => _overrideSorting; set { _overrideSorting = value; MarkLayoutDirty(); } }

    /// <summary>Kept for code that sets it; drawing always snaps to whole pixels.</summary>
    public bool PixelPerfect { get; set; }

    /// <summary>The camera of a camera-space or world-space canvas.</summary>
    public Camera WorldCamera { get; set; }

    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Canvas units to screen pixels, from the scaler (1 without one).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform
    {
        get
        {
            if (_rect == null) _rect = GetComponent<RectTransform>();
            if (_rect == null) _rect = AddComponent<RectTransform>();
            return _rect;
        }
    }

    public bool IsRootCanvas => ParentCanvasNow() == null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvasNow(); p != null; p = p.ParentCanvasNow()) c = p;
            return c;
        }
    }

    public bool IsScreenSpace => RootCanvas._renderMode != RenderMode.WorldSpace;

    /// <summary>True when this canvas heads its own entry in the drawing and hit-testing order.</summary>
    internal bool IsSortingRoot => ParentCanvas == null || _overrideSorting;

    /// <summary>Lays out every canvas now.</summary>
    public static void ForceUpdateCanvases() => UiSystem.Current.LayoutNow();

    internal void MarkLayoutDirty()
    {
        if (_system != null) _system.MarkDirty();
    }

    protected override void Awake()
    {
        _system = UiSystem.For(EngineWorld.Current);
        _ = RectTransform;
    }

    protected override void OnEnable() => _system.Register(this);

    protected override void OnDisable() => _system.Unregister(this);

    internal Canvas ParentCanvasNow()
    {
        for (var t = Transform.Parent; !ReferenceEquals(t, null); t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c != null && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    internal bool HasRaycaster()
    {
        for (var c = this; c != null; c = c.ParentCanvas)
        {
            var r = c.GetComponent<GraphicRaycaster>();
            if (r != null && r.IsActiveAndEnabled) return true;
        }
        return false;
    }

    /// <summary>Fits a screen-space root canvas over the screen: size in canvas units, scale, centred.</summary>
    internal void PlaceOnScreen(float screenWidth, float screenHeight)
    {
        var rt = RectTransform;
        if (ParentCanvas != null || _renderMode == RenderMode.WorldSpace)
        {
            rt.IsDriven = false;
            return;
        }
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler != null && scaler.Enabled ? scaler.ComputeScale(screenWidth, screenHeight) : 1f;
        rt.IsDriven = true;
        rt.DrivenSize = new Vector2(screenWidth / ScaleFactor, screenHeight / ScaleFactor);
        var t = Transform;
        var pivot = rt.Pivot;
        var position = new Vector3(screenWidth * pivot.X, screenHeight * pivot.Y, 0f);
        if (t.Position != position) t.Position = position;
        if (t.Rotation != Quaternion.Identity) t.Rotation = Quaternion.Identity;
        var parentScale = ReferenceEquals(t.Parent, null) ? Vector3.One : t.Parent.LossyScale;
        var scale = new Vector3(ScaleFactor / NonZero(parentScale.X), ScaleFactor / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        if (t.LocalScale != scale) t.LocalScale = scale;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-9f ? 1f : v;
}
