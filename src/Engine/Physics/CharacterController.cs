using System.Numerics;

namespace Engine;

/// <summary>
/// An upright capsule moved by code rather than by forces: <see cref="Move"/> slides along walls,
/// climbs steps up to <see cref="StepOffset"/> while grounded, does not climb slopes steeper than
/// <see cref="SlopeLimit"/>, and keeps <see cref="SkinWidth"/> away from what it touches. The capsule
/// stays vertical whatever the object's rotation. It is a collider, so triggers see it and queries hit it.
/// </summary>
public sealed class CharacterController : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private float _fallSpeed;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0.001f, value); MarkShapeDirty(); }
    }

    /// <summary>Total height, end to end (never less than two radii).</summary>
    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); MarkShapeDirty(); }
    }

    /// <summary>Steepest walkable slope, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Highest step climbed while grounded.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>Moves shorter than this are skipped.</summary>
    public float MinMoveDistance { get; set; } = 0.001f;

    /// <summary>When false, rigid bodies and other controllers pass through this one.</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Kept for the interface game code expects; overlap is always resolved.</summary>
    public bool EnableOverlapRecovery { get; set; } = true;

    /// <summary>True when the last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Speed of the last move: the distance actually travelled over the frame's delta time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units, not per second) and reports where it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsRegistered)
        {
            Transform.Position += motion;
            return CollisionFlags.None;
        }
        float dt = Time.DeltaTime;
        if (motion.LengthSquared() < MinMoveDistance * MinMoveDistance)
        {
            Velocity = Vector3.Zero;
            return CollisionFlags.None;
        }
        World.SyncIfAuto();
        var capsule = CapsuleNow();
        var settings = new MotorSettings
        {
            SlopeLimit = SlopeLimit,
            StepOffset = StepOffset,
            Skin = SkinWidth,
            Layer = SceneObject.Layer,
            Self = this,
        };
        var result = World.Motor.Move(capsule, motion, settings, IsGrounded);
        var delta = result.Center - capsule.Center;
        Transform.Position += delta;
        RefreshShape();
        World.Hash.Update(this);
        IsGrounded = result.Grounded;
        CollisionFlags = result.Flags;
        Velocity = dt > 0f ? delta / dt : Vector3.Zero;
        return result.Flags;
    }

    /// <summary>Moves at <paramref name="speed"/> (units per second, vertical part ignored) with gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Time.DeltaTime;
        _fallSpeed = IsGrounded ? 0f : _fallSpeed + Physics.Gravity.Y * dt;
        var motion = new Vector3(speed.X, 0f, speed.Z) * dt + new Vector3(0f, _fallSpeed * dt, 0f);
        if (IsGrounded && motion.Y >= 0f) motion.Y = -SkinWidth;
        Move(motion);
        return IsGrounded;
    }

    internal MotorCapsule CapsuleNow()
    {
        var s = CurrentShape();
        return new MotorCapsule
        {
            Center = s.Center,
            Up = Vector3.UnitY,
            Radius = s.Radius,
            HalfSegment = (s.P1 - s.P0).Length() * 0.5f,
        };
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        var s = Vector3.Abs(lossyScale);
        float r = _radius * MathF.Max(s.X, s.Z);
        float h = MathF.Max(_height * s.Y, 2f * r);
        var c = Vector3.Transform(Center, localToWorld);
        var half = new Vector3(0f, h * 0.5f - r, 0f);
        return WorldShape.Capsule(c - half, c + half, r);
    }

    internal override float MassProperties(Vector3 lossyScale, out Vector3 inertiaPerMass)
        => CapsuleShape.MassProperties(_radius, _height, 1, lossyScale, out inertiaPerMass);
}
