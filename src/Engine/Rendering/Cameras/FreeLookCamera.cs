using System.Numerics;

namespace Engine;

/// <summary>
/// An orbit camera around <see cref="VirtualCamera.Follow"/>: the horizontal axis is the heading around
/// the world up (the whole axis range is one turn: the default −180..180 reads as degrees, a 0..1 range
/// as fractions of a turn; heading 0 is behind the target looking along +Z), the vertical axis 0..1
/// slides from the bottom ring through the middle to the top. It looks at <see cref="VirtualCamera.LookAt"/>
/// (or the follow target). <see cref="VirtualCamera.WorldUpOverride"/> tilts the whole rig.
/// </summary>
public sealed class FreeLookCamera : VirtualCamera
{
    public AxisState XAxis { get; } = new(-180f, 180f, true, 0f, 300f, "Mouse X");

    public AxisState YAxis { get; } = new(0f, 1f, false, 0.5f, 2f, "Mouse Y");

    public AxisRecentering RecenterToTargetHeading { get; } = new();

    public OrbitRig TopRig { get; set; } = new(4.5f, 1.75f);

    public OrbitRig MiddleRig { get; set; } = new(2.5f, 3f);

    public OrbitRig BottomRig { get; set; } = new(0.4f, 1.3f);

    /// <summary>Seconds for the rig's rotation to turn onto the target (0 locks on).</summary>
    public float AimDamping { get; set; }

    /// <summary>Heading in degrees for the current horizontal value.</summary>
    public float HeadingDegrees => XAxis.Value * DegreesPerUnit;

    private float DegreesPerUnit
    {
        get
        {
            float range = XAxis.MaxValue - XAxis.MinValue;
            return range > 0f ? 360f / range : 1f;
        }
    }

    protected override void MutateState(ref CameraState state, float deltaTime)
    {
        var follow = Follow;
        if (ReferenceEquals(follow, null) || follow.SceneObject.IsDestroyed) return;
        var frame = !ReferenceEquals(WorldUpOverride, null) && !WorldUpOverride.SceneObject.IsDestroyed ? WorldUpOverride.Rotation : Quaternion.Identity;
        float dt = MathF.Max(deltaTime, 0f);
        bool xInput = XAxis.Advance(dt);
        bool yInput = YAxis.Advance(dt);
        Recenter(follow, frame, dt, xInput || yInput);

        var orbit = Orbit(YAxis.Value);
        var yaw = QuaternionUtil.AngleAxis(HeadingDegrees, Vector3.UnitY);
        var offset = Vector3.Transform(Vector3.Transform(new Vector3(0f, orbit.Height, -orbit.Radius), yaw), frame);
        state.Position = follow.Position + offset;

        var look = ReferenceEquals(LookAt, null) || LookAt.SceneObject.IsDestroyed ? follow : LookAt;
        var dir = look.Position - state.Position;
        if (dir.LengthSquared() < 1e-8f) return;
        var desired = QuaternionUtil.LookRotation(dir, Vector3.Transform(Vector3.UnitY, frame));
        state.Rotation = deltaTime < 0f ? desired : Quaternion.Slerp(state.Rotation, desired, Damper.Fraction(AimDamping, deltaTime));
    }

    private void Recenter(Transform follow, Quaternion frame, float dt, bool hadInput)
    {
        var r = RecenterToTargetHeading;
        if (hadInput) r.IdleTime = 0f;
        else r.IdleTime += dt;
        if (!r.Enabled && !r.Forced) return;
        if (!r.Forced && r.IdleTime < r.WaitTime) return;
        var local = Vector3.Transform(follow.Forward, Quaternion.Inverse(frame));
        if (local.X * local.X + local.Z * local.Z < 1e-8f) return;
        float targetHeading = MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg;
        float current = HeadingDegrees;
        float delta = Mathf.DeltaAngle(current, targetHeading);
        float step = r.RecenteringTime <= 0f ? delta : Damper.Damp(delta, r.RecenteringTime, dt);
        XAxis.Value = (current + step) / DegreesPerUnit;
        XAxis.Clamp();
        if (MathF.Abs(delta - step) < 0.01f) r.Forced = false;
    }

    private OrbitRig Orbit(float y)
    {
        y = Mathf.Clamp01(y);
        if (y < 0.5f)
        {
            float t = y * 2f;
            return new OrbitRig(Mathf.LerpUnclamped(BottomRig.Height, MiddleRig.Height, t), Mathf.LerpUnclamped(BottomRig.Radius, MiddleRig.Radius, t));
        }
        float u = (y - 0.5f) * 2f;
        return new OrbitRig(Mathf.LerpUnclamped(MiddleRig.Height, TopRig.Height, u), Mathf.LerpUnclamped(MiddleRig.Radius, TopRig.Radius, u));
    }
}
