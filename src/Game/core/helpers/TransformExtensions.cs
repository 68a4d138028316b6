/*
 * Reads a whole vector from the transform, changes it through the VectorExtensions copies and
 * assigns it back, since altering a copy alone would not move anything. Set methods replace a
 * component and Add methods shift it. World methods work on Position, while local ones work on
 * LocalPosition, relative to the parent.
 */
using Engine;

namespace Game.Core;

/// <summary>One-component setters of a transform; those returning the transform chain.</summary>
public static class TransformExtensions
{
    public static void SetScaleX(this Transform t, float scale) => t.LocalScale = t.LocalScale.SetX(scale);

    public static void SetScaleY(this Transform t, float scale) => t.LocalScale = t.LocalScale.SetY(scale);

    /// <summary>
    /// Sets both axes in one assignment and keeps the depth.
    /// </summary>
    public static Transform SetWorldXY(this Transform t, float x, float y)
    {
        t.Position = new System.Numerics.Vector3(x, y, t.Position.Z);
        return t;
    }

    public static Transform SetWorldX(this Transform t, float x)
    {
        t.Position = t.Position.SetX(x);
        return t;
    }

    /// <summary>
    /// The shift is relative: at x = 2, adding -0.5 gives 1.5, and repeated calls accumulate.
    /// </summary>
    public static Transform AddWorldX(this Transform t, float x)
    {
        t.Position = t.Position.AddX(x);
        return t;
    }

    public static Transform SetWorldY(this Transform t, float y)
    {
        t.Position = t.Position.SetY(y);
        return t;
    }

    public static Transform AddWorldY(this Transform t, float y)
    {
        t.Position = t.Position.AddY(y);
        return t;
    }

    public static Transform SetLocalX(this Transform t, float x)
    {
        t.LocalPosition = t.LocalPosition.SetX(x);
        return t;
    }

    public static Transform AddLocalX(this Transform t, float x)
    {
        t.LocalPosition = t.LocalPosition.AddX(x);
        return t;
    }

    public static Transform SetLocalY(this Transform t, float y)
    {
        t.LocalPosition = t.LocalPosition.SetY(y);
        return t;
    }

    public static Transform AddLocalY(this Transform t, float y)
    {
        t.LocalPosition = t.LocalPosition.AddY(y);
        return t;
    }

    /// <summary>
    /// Makes the same change as SetScaleX, but returns the transform so that more calls can follow.
    /// </summary>
    public static Transform LocalScaleX(this Transform t, float x)
    {
        t.LocalScale = t.LocalScale.SetX(x);
        return t;
    }

    public static Transform LocalScaleY(this Transform t, float y)
    {
        t.LocalScale = t.LocalScale.SetY(y);
        return t;
    }
}
