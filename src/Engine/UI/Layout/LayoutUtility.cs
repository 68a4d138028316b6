/*
 * Answers size queries by scanning the object's components on every call, so nothing here is
 * cached or needs invalidating. The getters pass an axis (0 for width, anything else for height)
 * and a kind of size to one shared scan, and layout groups use IgnoresLayout to skip a child.
 */
namespace Engine.UI;

/// <summary>
/// The sizes an element reports to layout: the largest value among its enabled layout elements, a
/// <see cref="LayoutElement"/>'s own value winning over the others; no value counts as 0.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => Get(rt, axis, 0);

    /// <summary>
    /// The preferred size never drops below the minimum: a minimum of 50 with a preferred size of
    /// 30 gives 50.
    /// </summary>
    public static float GetPreferredSize(RectTransform rt, int axis) => MathF.Max(Get(rt, axis, 0), Get(rt, axis, 1));

    public static float GetFlexibleSize(RectTransform rt, int axis) => Get(rt, axis, 2);

    public static float GetPreferredWidth(RectTransform rt) => GetPreferredSize(rt, 0);

    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, 1);

    internal static bool IgnoresLayout(RectTransform rt)
    {
        var comps = rt.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement e && e.Enabled && !e.IsDestroyed && e.IgnoreLayout) return true;
        return false;
    }

    private static float Get(RectTransform rt, int axis, int which)
    {
        float value = 0f;
        int best = -1;
        var comps = rt.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].Enabled || comps[i].IsDestroyed) continue;
            float v = which switch
            {
                0 => axis == 0 ? e.MinWidth : e.MinHeight,
                1 => axis == 0 ? e.PreferredWidth : e.PreferredHeight,
                _ => axis == 0 ? e.FlexibleWidth : e.FlexibleHeight,
            };
            // Skipped before priorities are compared, so a LayoutElement left at -1 does not hide
            // another component's value.
            if (v < 0f) continue;
            int priority = e is LayoutElement ? 1 : 0;
            // With a label reporting 80 and a LayoutElement 50, the result is 50 in either
            // component order.
            if (priority > best) { value = v; best = priority; }
            else if (priority == best) value = MathF.Max(value, v);
        }
        return value;
    }
}
