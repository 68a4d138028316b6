/*
 * Starts tweens on a transform's position, scale and rotation, and gives bulk control over the
 * tweens already running on it. Plain moves and scales go straight to TweenFactory.Transform,
 * while Euler rotations pass through Rotate, which picks the kind of motion from the mode.
 * Punches, shakes, jumps and paths go through private builders that take a core from
 * TweenFactory.Core, write the motion's settings on it and only then wrap it in the returned
 * Tweener. The kill, complete, pause and play shortcuts pass the transform to the static Tween
 * methods as the target to match. No state is held here; it all lives on the core.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Tween shortcuts for transforms; each tween targets the transform and dies with its object.</summary>
public static class TransformTweenExtensions
{
    public static Tweener DoMove(this Transform t, Vector3 to, float duration, bool snapping = false)
        => TweenFactory.Transform(t, TweenProperty.Position, to, duration).SetSnapping(snapping);

    /// <summary>
    /// The trailing number selects the axis: 1 goes with X, 2 with Y and 4 with Z, here and in the
    /// local move and scale variants. It has to agree with the vector component that carries the
    /// target, so a new variant must change both together.
    /// </summary>
    public static Tweener DoMoveX(this Transform t, float to, float duration) => TweenFactory.Transform(t, TweenProperty.Position, new Vector3(to, 0f, 0f), duration, 1);

    public static Tweener DoMoveY(this Transform t, float to, float duration) => TweenFactory.Transform(t, TweenProperty.Position, new Vector3(0f, to, 0f), duration, 2);

    public static Tweener DoMoveZ(this Transform t, float to, float duration) => TweenFactory.Transform(t, TweenProperty.Position, new Vector3(0f, 0f, to), duration, 4);

    /// <summary>
    /// Differs from DoMove only in the property it drives, so the target is read relative to the
    /// parent instead of in world space.
    /// </summary>
    public static Tweener DoLocalMove(this Transform t, Vector3 to, float duration, bool snapping = false)
        => TweenFactory.Transform(t, TweenProperty.LocalPosition, to, duration).SetSnapping(snapping);

    public static Tweener DoLocalMoveX(this Transform t, float to, float duration) => TweenFactory.Transform(t, TweenProperty.LocalPosition, new Vector3(to, 0f, 0f), duration, 1);

    public static Tweener DoLocalMoveY(this Transform t, float to, float duration) => TweenFactory.Transform(t, TweenProperty.LocalPosition, new Vector3(0f, to, 0f), duration, 2);

    public static Tweener DoLocalMoveZ(this Transform t, float to, float duration) => TweenFactory.Transform(t, TweenProperty.LocalPosition, new Vector3(0f, 0f, to), duration, 4);

    public static Tweener DoScale(this Transform t, Vector3 to, float duration) => TweenFactory.Transform(t, TweenProperty.LocalScale, to, duration);

    /// <summary>
    /// One number fills all three components, so 2 gives a target of (2, 2, 2) whatever the
    /// proportions were before.
    /// </summary>
    public static Tweener DoScale(this Transform t, float to, float duration) => TweenFactory.Transform(t, TweenProperty.LocalScale, new Vector3(to), duration);

    public static Tweener DoScaleX(this Transform t, float to, float duration) => TweenFactory.Transform(t, TweenProperty.LocalScale, new Vector3(to, 0f, 0f), duration, 1);

    public static Tweener DoScaleY(this Transform t, float to, float duration) => TweenFactory.Transform(t, TweenProperty.LocalScale, new Vector3(0f, to, 0f), duration, 2);

    public static Tweener DoScaleZ(this Transform t, float to, float duration) => TweenFactory.Transform(t, TweenProperty.LocalScale, new Vector3(0f, 0f, to), duration, 4);

    // The overloads taking a spare handle carry the new tween on it when its own tween has ended (as
    // Tween.DelayedCall does), so a cycle rebuilt every few seconds leaves no handle behind.

    public static Tweener DoScale(this Transform t, Vector3 to, float duration, Tweener reuse) => TweenFactory.Transform(t, TweenProperty.LocalScale, to, duration, reuse: reuse);

    /// <summary>
    /// The handle is passed by name, which skips the axis argument and leaves it at its default;
    /// the single-axis overloads below fill both by position.
    /// </summary>
    public static Tweener DoScale(this Transform t, float to, float duration, Tweener reuse) => TweenFactory.Transform(t, TweenProperty.LocalScale, new Vector3(to), duration, reuse: reuse);

    public static Tweener DoScaleX(this Transform t, float to, float duration, Tweener reuse) => TweenFactory.Transform(t, TweenProperty.LocalScale, new Vector3(to, 0f, 0f), duration, 1, reuse);

    public static Tweener DoScaleY(this Transform t, float to, float duration, Tweener reuse) => TweenFactory.Transform(t, TweenProperty.LocalScale, new Vector3(0f, to, 0f), duration, 2, reuse);

    /// <summary>
    /// Mode has no default here, unlike in the overload without a handle, because the required
    /// handle comes after it.
    /// </summary>
    public static Tweener DoLocalRotate(this Transform t, Vector3 euler, float duration, RotateMode mode, Tweener reuse) => Rotate(t, euler, duration, mode, true, reuse);

    /// <summary>Turns to Euler angles (degrees) in world space.</summary>
    public static Tweener DoRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) => Rotate(t, euler, duration, mode, false);

    /// <summary>Turns to Euler angles (degrees) relative to the parent.</summary>
    public static Tweener DoLocalRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) => Rotate(t, euler, duration, mode, true);

    /// <summary>
    /// The target is already an orientation, so it skips Rotate and is packed into four numbers for
    /// a spherical interpolation. Whole extra turns cannot be asked for this way, since a
    /// quaternion does not record them; DoRotate with FastBeyond360 keeps them.
    /// </summary>
    public static Tweener DoRotateQuaternion(this Transform t, Quaternion to, float duration)
        => TweenFactory.Make(t, t.SceneObject, TweenProperty.Rotation, TweenMotion.Slerp, TweenFactory.Quaternion4(to), duration);

    public static Tweener DoLocalRotateQuaternion(this Transform t, Quaternion to, float duration)
        => TweenFactory.Make(t, t.SceneObject, TweenProperty.LocalRotation, TweenMotion.Slerp, TweenFactory.Quaternion4(to), duration);

    /// <summary>
    /// Two independent choices meet here: local decides which property is driven, world or
    /// parent-relative, and mode decides how the angles are read and interpolated. A null handle is
    /// what the public overloads without a reuse argument end up passing.
    /// </summary>
    private static Tweener Rotate(Transform t, Vector3 euler, float duration, RotateMode mode, bool local, Tweener reuse = null)
    {
        switch (mode)
        {
            case RotateMode.FastBeyond360:
                // The angles stay plain numbers and are never turned into a quaternion, so a
                // target of 720 about Y remains 720 and not 0.
                return TweenFactory.Transform(t, local ? TweenProperty.LocalEulerAngles : TweenProperty.EulerAngles, euler, duration, reuse: reuse);
            case RotateMode.WorldAxisAdd:
            case RotateMode.LocalAxisAdd:
            {
                // The vector holds angles in degrees to be added, not a quaternion, and its fourth
                // component is only padding: adding 90 about Y is sent as (0, 90, 0, 0).
                var core = TweenFactory.Core(t, t.SceneObject, local ? TweenProperty.LocalRotation : TweenProperty.Rotation, TweenMotion.AxisAdd, new Vector4(euler, 0f), duration);
                // This follows the mode, not local: DoRotate with LocalAxisAdd still drives the
                // world rotation but turns about the object's own axes. It is set before binding,
                // which is why this case takes a bare core instead of calling Make.
                core.LocalAxes = mode == RotateMode.LocalAxisAdd;
                return TweenFactory.Bind(core, reuse);
            }
            // Takes Fast and also any value outside the enum. Converting to a quaternion drops
            // whole turns, so a target of 370 degrees ends at the same orientation as 10.
            default:
                return TweenFactory.Make(t, t.SceneObject, local ? TweenProperty.LocalRotation : TweenProperty.Rotation, TweenMotion.Slerp,
                    TweenFactory.Quaternion4(QuaternionUtil.Euler(euler)), duration, reuse: reuse);
        }
    }

    /// <summary>Pushes the local position by <paramref name="punch"/> and springs back, <paramref name="vibrato"/> times.</summary>
    public static Tweener DoPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, TweenProperty.LocalPosition, punch, duration, vibrato, elasticity);

    public static Tweener DoPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, TweenProperty.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local Euler angles (degrees).</summary>
    public static Tweener DoPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, TweenProperty.LocalEulerAngles, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Wrapping the strength in a Vector3 selects the other overload, so this does not call itself;
    /// 1 becomes a strength of 1 on each axis.
    /// </summary>
    public static Tweener DoShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true, ShakeRandomnessMode randomnessMode = ShakeRandomnessMode.Full)
        => DoShakePosition(t, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut, randomnessMode);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis, ending where it started.</summary>
    public static Tweener DoShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true, ShakeRandomnessMode randomnessMode = ShakeRandomnessMode.Full)
        => Shake(t, TweenProperty.LocalPosition, duration, strength, vibrato, Randomness(randomness, randomnessMode), fadeOut).SetSnapping(snapping);

    /// <summary>
    /// Strength is in degrees and applies equally to all three local Euler angles.
    /// </summary>
    public static Tweener DoShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true, ShakeRandomnessMode randomnessMode = ShakeRandomnessMode.Full)
        => Shake(t, TweenProperty.LocalEulerAngles, duration, new Vector3(strength), vibrato, Randomness(randomness, randomnessMode), fadeOut);

    public static Tweener DoShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true, ShakeRandomnessMode randomnessMode = ShakeRandomnessMode.Full)
        => Shake(t, TweenProperty.LocalScale, duration, new Vector3(strength), vibrato, Randomness(randomness, randomnessMode), fadeOut);

    /// <summary>
    /// The mode is used up here and only the resulting number reaches the core. Harmonic caps it at
    /// 15, so the default 90 becomes 15 while 10 stays 10; Full passes the value on unchanged.
    /// </summary>
    private static float Randomness(float randomness, ShakeRandomnessMode mode) => mode == ShakeRandomnessMode.Harmonic ? MathF.Min(randomness, 15f) : randomness;

    /// <summary>Moves to <paramref name="to"/> in <paramref name="jumps"/> arcs rising <paramref name="jumpPower"/> above the straight line.</summary>
    public static Tweener DoJump(this Transform t, Vector3 to, float jumpPower, int jumps, float duration, bool snapping = false)
        => Jump(t, TweenProperty.Position, to, jumpPower, jumps, duration).SetSnapping(snapping);

    public static Tweener DoLocalJump(this Transform t, Vector3 to, float jumpPower, int jumps, float duration, bool snapping = false)
        => Jump(t, TweenProperty.LocalPosition, to, jumpPower, jumps, duration).SetSnapping(snapping);

    /// <summary>Moves through the points (from the current position) at an even speed.</summary>
    public static Tweener DoPath(this Transform t, IReadOnlyList<Vector3> points, float duration, PathType pathType = PathType.CatmullRom)
        => Path(t, TweenProperty.Position, points, duration, pathType);

    public static Tweener DoLocalPath(this Transform t, IReadOnlyList<Vector3> points, float duration, PathType pathType = PathType.CatmullRom)
        => Path(t, TweenProperty.LocalPosition, points, duration, pathType);

    /// <summary>Kills every tween of this transform (and of its rectangle transform).</summary>
    public static int DoKill(this Transform t, bool complete = false) => Tween.Kill(t, complete);

    /// <summary>
    /// Jumps each matching tween to its full duration, loops included; those with endless loops
    /// have no end and are left as they are.
    /// </summary>
    public static int DoComplete(this Transform t) => Tween.Complete(t);

    /// <summary>
    /// Goes through each tween's handle, so the pause callback fires only for tweens that were
    /// playing. DoPlay mirrors this for paused ones.
    /// </summary>
    public static int DoPause(this Transform t) => Tween.Pause(t);

    public static int DoPlay(this Transform t) => Tween.Play(t);

    /// <summary>
    /// The target vector is zero because the motion is described by strength, vibrato and
    /// elasticity instead. No ease is set here, unlike in the shake, jump and path builders.
    /// </summary>
    private static Tweener Punch(Transform t, TweenProperty property, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var core = TweenFactory.Core(t, t.SceneObject, property, TweenMotion.Punch, Vector4.Zero, duration);
        core.Strength = punch;
        core.Vibrato = vibrato;
        core.Elasticity = elasticity;
        return new Tweener(core);
    }

    private static Tweener Shake(Transform t, TweenProperty property, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var core = TweenFactory.Core(t, t.SceneObject, property, TweenMotion.Shake, Vector4.Zero, duration);
        core.Strength = strength;
        core.Vibrato = vibrato;
        core.Randomness = randomness;
        core.FadeOut = fadeOut;
        // Set explicitly so that Tween.DefaultEase, an ease-out unless changed, does not bend the
        // timing of the shakes; Jump and Path do the same.
        core.Ease = Ease.Linear;
        return new Tweener(core);
    }

    private static Tweener Jump(Transform t, TweenProperty property, Vector3 to, float power, int jumps, float duration)
    {
        var core = TweenFactory.Core(t, t.SceneObject, property, TweenMotion.Jump, new Vector4(to, 0f), duration);
        core.JumpPower = power;
        // At least one arc is kept, so a count of 0 or -2 still gives a single jump.
        core.JumpCount = Math.Max(1, jumps);
        core.Ease = Ease.Linear;
        return new Tweener(core);
    }

    private static Tweener Path(Transform t, TweenProperty property, IReadOnlyList<Vector3> points, float duration, PathType type)
    {
        // Checked before a core is requested, so a null list throws without having started a
        // tween.
        if (points == null) throw new ArgumentNullException(nameof(points));
        var core = TweenFactory.Core(t, t.SceneObject, property, TweenMotion.Path, Vector4.Zero, duration);
        core.PathType = type;
        core.Ease = Ease.Linear;
        // The points are copied one by one, so changing the caller's list afterwards does not
        // alter the running path.
        for (int i = 0; i < points.Count; i++) core.Points.Add(points[i]);
        // The end value is the last point: for (0,0,0), (1,0,0), (1,2,0) it is (1,2,0). The count
        // test is needed because points[^1] would throw on an empty list.
        if (points.Count > 0) core.To = new Vector4(points[^1], 0f);
        return new Tweener(core);
    }
}
