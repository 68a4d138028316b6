using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Placement of a UI object inside its parent's rectangle: anchors (parent-relative 0..1), a pivot
/// (own-relative 0..1), the pivot's offset from the anchors and the size beyond the anchors' span.
/// The object's <see cref="Engine.Transform"/> still carries scale, rotation and the resulting local
/// position, so world positions of screen-space UI are screen pixels (origin bottom-left).
/// Moving the transform directly (a position tween, for example) is adopted as a new anchored position.
/// </summary>
public sealed class RectTransform : SceneComponent
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _lastWritten;
    private bool _written;
    private UiSystem _system;

    /// <summary>Set by a screen-space root canvas: the canvas size in canvas units.</summary>
    internal bool IsDriven;
    internal Vector2 DrivenSize;

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin == value) return; _anchorMin = value; Changed(); } }

    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax == value) return; _anchorMax = value; Changed(); } }

    public Vector2 Pivot { get => _pivot; set { if (_pivot == value) return; _pivot = value; Changed(); } }

    /// <summary>Offset of the pivot from the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return _anchoredPosition; }
        set
        {
            Sync();
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            _written = false;
            Changed();
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, Transform.LocalPosition.Z);
        set
        {
            var lp = Transform.LocalPosition;
            if (lp.Z != value.Z) { Transform.LocalPosition = new Vector3(lp.X, lp.Y, value.Z); _written = false; }
            AnchoredPosition = new Vector2(value.X, value.Y);
        }
    }

    /// <summary>Size beyond the span of the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta == value) return; _sizeDelta = value; Changed(); } }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - (AnchoredPosition - _sizeDelta * _pivot);
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            _written = false;
            Changed();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - (AnchoredPosition + _sizeDelta * (Vector2.One - _pivot));
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            _written = false;
            Changed();
        }
    }

    /// <summary>The rectangle in own local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Width and height in own local units.</summary>
    public Vector2 Size
    {
        get
        {
            if (IsDriven) return DrivenSize;
            var parent = ParentRect;
            var parentSize = parent == null ? Vector2.Zero : parent.Size;
            return parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The rectangle transform of the parent object, or null.</summary>
    public RectTransform ParentRect
    {
        get
        {
            var p = Transform.Parent;
            return ReferenceEquals(p, null) ? null : p.SceneObject.GetComponent<RectTransform>();
        }
    }

    public Vector3 LocalScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    public Vector3 Position { get { Sync(); return Transform.Position; } set => Transform.Position = value; }

    public void SetSizeWithCurrentAnchors(RectTransformAxis axis, float size)
    {
        var parent = ParentRect;
        var parentSize = parent == null ? Vector2.Zero : parent.Size;
        var d = _sizeDelta;
        if (axis == RectTransformAxis.Horizontal) d.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Writes the four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners == null || corners.Length < 4) throw new ArgumentException("needs an array of four corners", nameof(corners));
        Sync();
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in world space (screen pixels for screen-space canvases).</summary>
    public Rect WorldRect
    {
        get
        {
            Sync();
            var r = Rect;
            var m = Transform.LocalToWorldMatrix;
            var a = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
            var b = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
            var c = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
            var d = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
            float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
            float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
            float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    /// <summary>Converts a world point (a screen point for screen-space UI) into own local units.</summary>
    public bool WorldToLocal(Vector2 world, out Vector2 local)
    {
        Sync();
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var inv))
        {
            local = default;
            return false;
        }
        var p = Vector3.Transform(new Vector3(world, 0f), inv);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>True when the world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => WorldToLocal(world, out var local) && Rect.Contains(local);

    protected override void Awake()
    {
        _system = UiSystem.For(EngineWorld.Current);
        _system.MarkDirty(Transform);
    }

    private void Changed()
    {
        if (_system != null) _system.MarkDirty(Transform);
        if (Awoken) ApplyLocalPosition();
    }

    // Reads a direct move of the transform back into the anchored position before it is reported.
    private void Sync()
    {
        if (!_written || IsDriven) return;
        var lp = Transform.LocalPosition;
        if (lp.X != _lastWritten.X || lp.Y != _lastWritten.Y) ApplyLocalPosition();
    }

    /// <summary>Places the transform at the anchored position (called by the layout pass and on changes).</summary>
    internal void ApplyLocalPosition()
    {
        if (IsDriven || IsDestroyed) return;
        var parent = ParentRect;
        if (parent == null) return;
        var parentSize = parent.Size;
        var reference = -parent._pivot * parentSize + parentSize * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        var lp = Transform.LocalPosition;
        if (_written && (lp.X != _lastWritten.X || lp.Y != _lastWritten.Y))
            _anchoredPosition = new Vector2(lp.X, lp.Y) - reference;
        var desired = reference + _anchoredPosition;
        if (lp.X != desired.X || lp.Y != desired.Y) Transform.LocalPosition = new Vector3(desired, lp.Z);
        _lastWritten = desired;
        _written = true;
    }
}
