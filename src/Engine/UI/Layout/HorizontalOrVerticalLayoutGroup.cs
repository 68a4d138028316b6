/*
 * Measures and places children one axis at a time, with the same code for rows and columns.
 * ChildSizes reads each child, Totals combines the results into the group's own sizes, and
 * ArrangeAxis compares those totals with the rectangle's real size to share out space. Totals are
 * worked out afresh on each read, so both steps must keep using ChildSizes with the same flags to
 * agree.
 */
namespace Engine.UI;

/// <summary>
/// Lays children out in a row or a column. Along the main axis children get their preferred sizes
/// (shrunk towards their minimum when space is short) plus a share of surplus space by flexibility;
/// across it they fill the padded rectangle when expanding, else take their preferred size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _forceExpandWidth = true, _forceExpandHeight = true, _controlWidth = true, _controlHeight = true, _reverse;

    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public bool ChildForceExpandWidth { get => _forceExpandWidth; set { _forceExpandWidth = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => _forceExpandHeight; set { _forceExpandHeight = value; SetDirty(); } }

    /// <summary>True sets the children's widths; false leaves each child its own width.</summary>
    public bool ChildControlWidth { get => _controlWidth; set { _controlWidth = value; SetDirty(); } }
    public bool ChildControlHeight { get => _controlHeight; set { _controlHeight = value; SetDirty(); } }
    public bool ReverseArrangement { get => _reverse; set { _reverse = value; SetDirty(); } }

    protected abstract bool IsVertical { get; }

    public override float MinWidth => Totals(0).Min;
    public override float PreferredWidth => Totals(0).Preferred;
    public override float FlexibleWidth => Totals(0).Flexible;
    public override float MinHeight => Totals(1).Min;
    public override float PreferredHeight => Totals(1).Preferred;
    public override float FlexibleHeight => Totals(1).Flexible;

    internal override void Arrange(RectTransform rt)
    {
        // Widths go first, so content whose height follows from its width can be measured against
        // the new width.
        ArrangeAxis(0);
        ArrangeAxis(1);
    }

    private (float Min, float Preferred, float Flexible) Totals(int axis)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool control = axis == 0 ? _controlWidth : _controlHeight;
        bool expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        // True when this axis runs across the line of children: the width of a column or the
        // height of a row.
        bool across = IsVertical ^ (axis == 1);
        // Starting from the padding makes an empty group report its padding alone.
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, control, expand, out float min, out float preferred, out float flexible);
            if (across)
            {
                // Across the line the largest child decides; along it sizes add up.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds a gap after each child, so one is taken back: 50 and 70 with spacing 10
        // give 60 + 80 - 10 = 130, plus padding.
        if (!across && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        return (totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    private void ArrangeAxis(int axis)
    {
        float size = RectTransform.Size[axis];
        bool control = axis == 0 ? _controlWidth : _controlHeight;
        bool expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        float alignment = AlignmentOnAxis(axis);
        bool across = IsVertical ^ (axis == 1);
        var totals = Totals(axis);
        var children = Children;
        if (across)
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
                // With size 200 and padding 20, a child preferring 50 gets 50, or 180 if flexible.
                // A minimum of 190 wins over the inner 180 and runs into the padding. The inner
                // Max keeps the upper bound from falling below the lower, which Math.Clamp
                // rejects.
                float required = Math.Clamp(inner, min, MathF.Max(min, flexible > 0f ? size : preferred));
                float start = StartOffset(axis, required);
                // An uncontrolled child keeps its size and is shifted within its slot: 60 in a
                // slot of 100 at alignment 0.5 moves by 20.
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.SizeDelta[axis]) * alignment);
            }
            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0f;
        float surplus = size - totals.Preferred;
        // Surplus goes out by weight: 60 over a total of 3 gives 20 per unit, so a child with
        // weight 2 gains 40. If no child is flexible, the whole block is aligned instead.
        if (surplus > 0f)
        {
            if (totals.Flexible == 0f) pos = StartOffset(axis, totals.Preferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexibleMultiplier = surplus / totals.Flexible;
        }
        // Places each child between minimum and preferred: totals of 100 and 200 in a size of 150
        // give 0.5. Below the total minimum it stays 0 and children overflow. Equal totals are
        // caught to avoid dividing by zero.
        float lerp = totals.Min != totals.Preferred ? Mathf.Clamp01((size - totals.Min) / (totals.Preferred - totals.Min)) : 0f;
        for (int n = 0; n < children.Count; n++)
        {
            // Reversal changes only the visiting order; positions still advance from the left or
            // top.
            var child = children[_reverse ? children.Count - 1 - n : n];
            ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            float childSize = Mathf.LerpUnclamped(min, preferred, lerp) + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.SizeDelta[axis]) * alignment);
            pos += childSize + _spacing;
        }
    }

    private static void ChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        // Equal minimum and preferred sizes keep an uncontrolled child's slot from shrinking below
        // the child.
        if (!control)
        {
            min = preferred = child.SizeDelta[axis];
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Runs for uncontrolled children too: their slot grows with the surplus though they do
        // not. A larger weight of the child's own is kept.
        if (expand) flexible = MathF.Max(flexible, 1f);
    }
}
