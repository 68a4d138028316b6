using System.Numerics;

namespace Engine.UI;

/// <summary>Base of the layout groups: places the active children (those not ignoring layout) inside the padded rectangle.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutElement
{
    private readonly List<RectTransform> _children = new();
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    public RectOffset Padding { get => _padding; set { _padding = value ?? new RectOffset(); SetDirty(); } }

    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; SetDirty(); } }

    public abstract float MinWidth { get; }
    public abstract float PreferredWidth { get; }
    public virtual float FlexibleWidth => -1f;
    public abstract float MinHeight { get; }
    public abstract float PreferredHeight { get; }
    public virtual float FlexibleHeight => -1f;

    /// <summary>Places the children; the layout pass calls it before visiting them.</summary>
    internal abstract void Arrange(RectTransform rt);

    /// <summary>The children this group places, in order (refilled on each call; not to be kept).</summary>
    protected List<RectTransform> Children
    {
        get
        {
            _children.Clear();
            var t = Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var so = t.GetChild(i).SceneObject;
                if (!so.ActiveSelf || so.IsDestroyed) continue;
                var rt = so.GetComponent<RectTransform>();
                if (rt != null && !LayoutUtility.IgnoresLayout(rt)) _children.Add(rt);
            }
            return _children;
        }
    }

    protected float AlignmentOnAxis(int axis)
        => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Start of content along an axis so that content of the given size sits by the alignment.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        float required = requiredWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        float surplus = RectTransform.Size[axis] - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Puts a child at a distance from the left (x) or top (y) edge, with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var sizeDelta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        var pivot = child.Pivot;
        if (axis == 0)
        {
            min.X = max.X = 0f;
            sizeDelta.X = size;
            anchored.X = pos + size * pivot.X;
        }
        else
        {
            min.Y = max.Y = 1f;
            sizeDelta.Y = size;
            anchored.Y = -pos - size * (1f - pivot.Y);
        }
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;
    }

    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
        => SetChildAlongAxis(child, axis, pos, child.SizeDelta[axis]);

    protected static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
