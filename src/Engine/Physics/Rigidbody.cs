using System.Numerics;

namespace Engine;

/// <summary>
/// Puts its object under physics control. A dynamic body is moved by gravity, forces and contacts; a
/// kinematic body is moved only by code (<see cref="MovePosition"/>, <see cref="MoveRotation"/> or its
/// transform) and pushes dynamic bodies without being pushed. Colliders on the object and its children
/// move with it. Angular velocity is in radians per second; constraints freeze world axes.
/// </summary>
public sealed class Rigidbody : SceneComponent
{
    private float _mass = 1f;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private Vector3? _centerOfMass;

    // Simulation state, owned by the physics world.
    internal PhysicsWorld World;
    internal int RegistryIndex = -1;
    internal readonly List<Collider> Colliders = new();
    internal bool MassPropertiesDirty = true;
    internal float InvMass;
    internal Mat3 InvInertiaLocal;
    internal Mat3 InvInertiaWorld;
    internal Vector3 LocalCom;
    internal Vector3 ComPosition;
    internal Quaternion Orientation = Quaternion.Identity;
    internal Vector3 LinearVelocity;
    internal Vector3 ImpactVelocity;
    internal Vector3 AngularVel;
    internal Vector3 PseudoVelocity;
    internal Vector3 PseudoAngular;
    internal Vector3 ForceAccum, TorqueAccum, ImpulseAccum, AngularImpulseAccum;
    internal bool HasMoveTarget, HasRotateTarget;
    internal Vector3 MoveTarget;
    internal Quaternion RotateTarget;
    internal int PoseTransformVersion = int.MinValue;
    internal Vector3 LastStepPosition;
    internal Quaternion LastStepRotation = Quaternion.Identity;
    internal int DriverCount;
    internal Vector3 DriverVelocity;
    internal float DriverSkin;
    internal int SolverIndex = -1;

    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(1e-7f, value); MassPropertiesDirty = true; }
    }

    /// <summary>Linear drag: the fraction of velocity lost per second, roughly.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Gravity for this body alone; null follows <see cref="Physics.Gravity"/>.</summary>
    public Vector3? CustomGravity { get; set; }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (value)
            {
                LinearVelocity = Vector3.Zero;
                AngularVel = Vector3.Zero;
            }
            HasMoveTarget = HasRotateTarget = false;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; MassPropertiesDirty = true; }
    }

    public RigidbodyInterpolation Interpolation { get; set; }

    public CollisionDetectionMode CollisionDetectionMode { get; set; }

    /// <summary>Cap on the angular speed, radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 50f;

    /// <summary>True while a character actor moves this body instead of the solver.</summary>
    public bool IsDriven => DriverCount > 0;

    /// <summary>Velocity of the centre of mass; a kinematic or driven body reports the speed it was moved at.</summary>
    public Vector3 Velocity
    {
        get => IsDynamic ? LinearVelocity : DriverCount > 0 ? DriverVelocity : LinearVelocity;
        set
        {
            if (!IsDynamic) return;
            LinearVelocity = value * LinearFactor;
        }
    }

    public Vector3 AngularVelocity
    {
        get => AngularVel;
        set
        {
            if (!IsDynamic) return;
            AngularVel = value * AngularFactor;
        }
    }

    /// <summary>Position of the body's object; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            HasMoveTarget = false;
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            HasRotateTarget = false;
        }
    }

    /// <summary>Centre of mass in the object's local space; computed from the colliders unless set.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            RefreshMassProperties();
            return LocalCom;
        }
        set
        {
            _centerOfMass = value;
            MassPropertiesDirty = true;
        }
    }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    public void ResetCenterOfMass()
    {
        _centerOfMass = null;
        MassPropertiesDirty = true;
    }

    /// <summary>Adds a force, acceleration, impulse or velocity change at the centre of mass; applied in the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic) return;
        switch (mode)
        {
            case ForceMode.Force: ForceAccum += force; break;
            case ForceMode.Acceleration: ForceAccum += force * _mass; break;
            case ForceMode.Impulse: ImpulseAccum += force; break;
            case ForceMode.VelocityChange: ImpulseAccum += force * _mass; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Adds a force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic) return;
        AddForce(force, mode);
        var torque = Vector3.Cross(position - WorldCenterOfMass, force);
        AddTorque(torque, mode == ForceMode.VelocityChange ? ForceMode.Impulse : mode == ForceMode.Acceleration ? ForceMode.Force : mode);
    }

    /// <summary>Adds a torque (radians, world axes). Acceleration and velocity-change modes ignore the inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic) return;
        RefreshMassProperties();
        switch (mode)
        {
            case ForceMode.Force: TorqueAccum += torque; break;
            case ForceMode.Impulse: AngularImpulseAccum += torque; break;
            case ForceMode.Acceleration: TorqueAccum += InertiaWorldTimes(torque); break;
            case ForceMode.VelocityChange: AngularImpulseAccum += InertiaWorldTimes(torque); break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>Moves a kinematic body to a position during the next physics step, pushing what it meets; teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position)
    {
        if (IsDynamic)
        {
            Position = position;
            return;
        }
        MoveTarget = position;
        HasMoveTarget = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (IsDynamic)
        {
            Rotation = rotation;
            return;
        }
        RotateTarget = Quaternion.Normalize(rotation);
        HasRotateTarget = true;
    }

    /// <summary>Velocity of the body at a world point, including its spin.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVel, worldPoint - WorldCenterOfMass);

    internal bool IsDynamic => !_isKinematic && DriverCount == 0;

    internal Vector3 LinearFactor => new(
        (_constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (_constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (_constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    internal Vector3 AngularFactor => new(
        (_constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
        (_constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
        (_constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);

    internal Vector3 Gravity(Vector3 worldGravity) => CustomGravity ?? worldGravity;

    private Vector3 InertiaWorldTimes(Vector3 v)
    {
        var inv = InvInertiaWorld.Inverted();
        return inv.Mul(v);
    }

    /// <summary>Mass, centre of mass and inertia from the attached colliders (uniform density).</summary>
    internal void RefreshMassProperties()
    {
        if (!MassPropertiesDirty) return;
        MassPropertiesDirty = false;
        var t = Transform;
        var invRot = Quaternion.Inverse(t.Rotation);
        float totalVolume = 0f;
        var weighted = Vector3.Zero;
        Span<float> volumes = Colliders.Count <= 32 ? stackalloc float[Colliders.Count] : new float[Colliders.Count];
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (c.IsTrigger) { volumes[i] = 0f; continue; }
            float v = c.MassProperties(c.Transform.LossyScale, out _);
            volumes[i] = v;
            totalVolume += v;
            weighted += LocalShapeCenter(c, t) * v;
        }
        LocalCom = _centerOfMass ?? (totalVolume > 0f ? weighted / totalVolume : Vector3.Zero);

        var inertia = Mat3.Zero;
        if (totalVolume > 0f)
        {
            for (int i = 0; i < Colliders.Count; i++)
            {
                if (volumes[i] <= 0f) continue;
                var c = Colliders[i];
                float m = _mass * volumes[i] / totalVolume;
                c.MassProperties(c.Transform.LossyScale, out var perMass);
                var rel = Mat3.FromQuaternion(invRot * c.Transform.Rotation);
                inertia = inertia + Mat3.Rotate(Mat3.Diagonal(perMass * m), rel);
                inertia = inertia + Mat3.PointMass(LocalShapeCenter(c, t) - LocalCom, m);
            }
        }
        else
        {
            inertia = Mat3.Diagonal(new Vector3(0.1f * _mass));
        }
        InvMass = 1f / _mass;
        InvInertiaLocal = inertia.Inverted();
    }

    private static Vector3 LocalShapeCenter(Collider c, Transform bodyTransform)
        => bodyTransform.InverseTransformPoint(c.Transform.TransformPoint(c.Center));

    internal void UpdateWorldInertia()
    {
        var r = Mat3.FromQuaternion(Orientation);
        InvInertiaWorld = Mat3.Rotate(InvInertiaLocal, r).Masked(AngularFactor);
    }

    /// <summary>Reads the pose from the transform (after a teleport or on first use).</summary>
    internal void ReadPose()
    {
        var t = Transform;
        Orientation = t.Rotation;
        ComPosition = t.Position + Vector3.Transform(LocalCom, Orientation);
        PoseTransformVersion = t.Version;
    }

    /// <summary>Writes the simulated pose back to the transform.</summary>
    internal void WritePose()
    {
        var t = Transform;
        t.SetPositionAndRotation(ComPosition - Vector3.Transform(LocalCom, Orientation), Orientation);
        PoseTransformVersion = t.Version;
    }

    protected override void OnEnable() => PhysicsWorld.Of(EngineWorld.Current).Register(this);

    protected override void OnDisable()
    {
        if (World != null) World.Unregister(this);
    }
}
