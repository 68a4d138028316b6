/*
 * Converts between a Vector4 and the typed value that t.Property selects, so tween values can be
 * handled in one form. Read and Write mirror each other: Read fills spare components with 0, and
 * Write ignores them. Custom cases go through the Getter and Setter delegates, transform cases
 * through Target, and UI cases through TargetObject. Write also calls Read when AxisMask leaves
 * out a component.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Reads and writes the property a value tween drives, packed into four floats.</summary>
internal static class TweenProperties
{
    public static Vector4 Read(TweenerCore t)
    {
        switch (t.Property)
        {
            // The delegate's type must match the property exactly; a mismatch makes the cast
            // throw.
            case TweenProperty.CustomFloat: return new Vector4(((Func<float>)t.Getter)(), 0f, 0f, 0f);
            // The int becomes a float, which is exact only up to 16,777,216 in size.
            case TweenProperty.CustomInt: return new Vector4(((Func<int>)t.Getter)(), 0f, 0f, 0f);
            case TweenProperty.CustomVector2: return new Vector4(((Func<Vector2>)t.Getter)(), 0f, 0f);
            case TweenProperty.CustomVector3: return new Vector4(((Func<Vector3>)t.Getter)(), 0f);
            case TweenProperty.CustomColor: return FromColor(((Func<Color>)t.Getter)());
            case TweenProperty.Position: return new Vector4(((Transform)t.Target).Position, 0f);
            case TweenProperty.LocalPosition: return new Vector4(((Transform)t.Target).LocalPosition, 0f);
            case TweenProperty.LocalScale: return new Vector4(((Transform)t.Target).LocalScale, 0f);
            case TweenProperty.Rotation: return FromQuaternion(((Transform)t.Target).Rotation);
            case TweenProperty.LocalRotation: return FromQuaternion(((Transform)t.Target).LocalRotation);
            case TweenProperty.EulerAngles: return new Vector4(((Transform)t.Target).EulerAngles, 0f);
            case TweenProperty.LocalEulerAngles: return new Vector4(((Transform)t.Target).LocalEulerAngles, 0f);
            case TweenProperty.AnchoredPosition: return new Vector4(Rect(t).AnchoredPosition, 0f, 0f);
            case TweenProperty.SizeDelta: return new Vector4(Rect(t).SizeDelta, 0f, 0f);
            case TweenProperty.GraphicColor: return FromColor(((Graphic)t.TargetObject).Color);
            case TweenProperty.CanvasGroupAlpha: return new Vector4(((CanvasGroup)t.TargetObject).Alpha, 0f, 0f, 0f);
            case TweenProperty.FillAmount: return new Vector4(((Image)t.TargetObject).FillAmount, 0f, 0f, 0f);
            // None lands here and reads as zero; Write has no case for it and does nothing.
            default: return Vector4.Zero;
        }
    }

    public static void Write(TweenerCore t, Vector4 v)
    {
        // Components outside the mask are read afresh on each write, so changes made to them
        // elsewhere are kept. Mask 2 with v (9, 5, 9, 0) over a current (1, 2, 3, 0) writes (1, 5,
        // 3, 0). For a colour, mask 8 changes alpha alone.
        if (t.AxisMask != 0xF)
        {
            var current = Read(t);
            v = new Vector4(
                (t.AxisMask & 1) != 0 ? v.X : current.X,
                (t.AxisMask & 2) != 0 ? v.Y : current.Y,
                (t.AxisMask & 4) != 0 ? v.Z : current.Z,
                (t.AxisMask & 8) != 0 ? v.W : current.W);
        }
        switch (t.Property)
        {
            case TweenProperty.CustomFloat: ((Action<float>)t.Setter)(v.X); break;
            // MathF.Round sends halves to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
            case TweenProperty.CustomInt: ((Action<int>)t.Setter)((int)MathF.Round(v.X)); break;
            case TweenProperty.CustomVector2: ((Action<Vector2>)t.Setter)(new Vector2(v.X, v.Y)); break;
            case TweenProperty.CustomVector3: ((Action<Vector3>)t.Setter)(new Vector3(v.X, v.Y, v.Z)); break;
            case TweenProperty.CustomColor: ((Action<Color>)t.Setter)(ToColor(v)); break;
            case TweenProperty.Position: ((Transform)t.Target).Position = Xyz(v); break;
            case TweenProperty.LocalPosition: ((Transform)t.Target).LocalPosition = Xyz(v); break;
            case TweenProperty.LocalScale: ((Transform)t.Target).LocalScale = Xyz(v); break;
            case TweenProperty.Rotation: ((Transform)t.Target).Rotation = ToQuaternion(v); break;
            case TweenProperty.LocalRotation: ((Transform)t.Target).LocalRotation = ToQuaternion(v); break;
            case TweenProperty.EulerAngles: ((Transform)t.Target).EulerAngles = Xyz(v); break;
            case TweenProperty.LocalEulerAngles: ((Transform)t.Target).LocalEulerAngles = Xyz(v); break;
            case TweenProperty.AnchoredPosition: Rect(t).AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.SizeDelta: Rect(t).SizeDelta = new Vector2(v.X, v.Y); break;
            case TweenProperty.GraphicColor: ((Graphic)t.TargetObject).Color = ToColor(v); break;
            case TweenProperty.CanvasGroupAlpha: ((CanvasGroup)t.TargetObject).Alpha = v.X; break;
            case TweenProperty.FillAmount: ((Image)t.TargetObject).FillAmount = v.X; break;
        }
    }

    /// <summary>
    /// Uses TargetObject because Normalize may have replaced a RectTransform in Target with its
    /// plain Transform.
    /// </summary>
    private static RectTransform Rect(TweenerCore t) => (RectTransform)t.TargetObject;

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector4 FromQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Blending or masking single components can leave a length other than 1, which is not a valid
    /// rotation, so the result is scaled back to unit length.
    /// </summary>
    private static Quaternion ToQuaternion(Vector4 v) => Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));

    private static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
