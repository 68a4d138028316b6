using System.Numerics;

namespace Engine.Characters;

/// <summary>
/// A character body moved by velocity in each physics step: it slides along walls, climbs steps up to
/// <see cref="StepUpDistance"/>, sticks to the ground over drops up to <see cref="StepDownDistance"/>
/// (ground probing), stands on slopes up to <see cref="SlopeLimit"/>, and rides whatever it stands on as
/// that moves. Velocity splits into a planar part and a vertical part along <see cref="Up"/>. It uses
/// the capsule collider and rigid body on its object (added when missing); while enabled it drives the
/// body, which pushes dynamic bodies and reports collisions. Disable it to hand the body back to physics.
/// </summary>
public sealed class CharacterActor : SceneComponent
{
    private readonly HandlerList<Action<float>> _preSimulation = new();
    private readonly HandlerList<Action<float>> _postSimulation = new();
    private readonly HandlerList<Action<Vector3>> _groundedEnter = new();
    private readonly HandlerList<Action> _groundedExit = new();
    private readonly HandlerList<Action<Vector3, Quaternion>> _teleported = new();
    private CharacterSystem _system;
    private CapsuleCollider _capsule;
    private Rigidbody _body;
    private bool _driving;
    private Vector3 _velocity;
    private bool _grounded;
    private bool _wasGrounded;
    private float _notGroundedTimer;
    private Transform _groundTransform;
    private Vector3 _groundLastPosition;
    private Quaternion _groundLastRotation;
    private bool _hasGroundPose;

    /// <summary>Steepest slope the actor stands and walks on, in degrees.</summary>
    public float SlopeLimit { get; set; } = 55f;

    /// <summary>Highest step climbed while grounded.</summary>
    public float StepUpDistance { get; set; } = 0.5f;

    /// <summary>How far below the actor ground is looked for (and snapped to) while grounded.</summary>
    public float StepDownDistance { get; set; } = 0.5f;

    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Keep grounded actors on the ground over small drops and down slopes.</summary>
    public bool UseGroundProbing { get; set; } = true;

    /// <summary>How far <see cref="ForceGrounded"/> looks down for ground.</summary>
    public float ForceGroundedDistance { get; set; } = 2f;

    /// <summary>A kinematic actor neither moves by its velocity nor collides; code places it.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Never grounded while set (for states such as a fall that must not land).</summary>
    public bool AlwaysNotGrounded { get; set; }

    /// <summary>Keep the actor's up direction on <see cref="ConstrainedUpDirection"/> (or away from <see cref="UpDirectionReference"/>).</summary>
    public bool ConstrainRotation { get; set; }

    /// <summary>When set, the constrained up direction points from this transform towards the actor.</summary>
    public Transform UpDirectionReference { get; set; }

    public Vector3 ConstrainedUpDirection { get; set; } = Vector3.UnitY;

    public Rigidbody Rigidbody => Body;

    public CapsuleCollider Collider => Capsule;

    // ---- pose ----

    /// <summary>The actor's position (its object's origin); setting it moves the actor without the teleport event.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            _hasGroundPose = false;
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>The actor's up direction; setting it turns the actor, keeping its forward as far as possible.</summary>
    public Vector3 Up
    {
        get => Transform.Up;
        set
        {
            var up = Geometry.SafeNormalize(value, Vector3.UnitY);
            Transform.Rotation = QuaternionUtil.FromToRotation(Transform.Up, up) * Transform.Rotation;
        }
    }

    public Vector3 Forward
    {
        get => Transform.Forward;
        set
        {
            var f = VectorUtil.ProjectOnPlane(value, Up);
            if (f.LengthSquared() < 1e-10f) return;
            Transform.Rotation = QuaternionUtil.LookRotation(f, Up);
        }
    }

    // ---- velocity ----

    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>The part of the velocity across the up direction.</summary>
    public Vector3 PlanarVelocity
    {
        get => _velocity - Up * Vector3.Dot(_velocity, Up);
        set
        {
            var up = Up;
            _velocity = VectorUtil.ProjectOnPlane(value, up) + up * Vector3.Dot(_velocity, up);
        }
    }

    /// <summary>The part of the velocity along the up direction.</summary>
    public Vector3 VerticalVelocity
    {
        get => Up * Vector3.Dot(_velocity, Up);
        set
        {
            var up = Up;
            _velocity = _velocity - up * Vector3.Dot(_velocity, up) + up * Vector3.Dot(value, up);
        }
    }

    /// <summary>The velocity in the actor's own axes.</summary>
    public Vector3 LocalVelocity => Transform.InverseTransformDirection(_velocity);

    /// <summary>The velocity the controlling state asked for this step, before anything blocked it.</summary>
    public Vector3 InputVelocity { get; set; }

    // ---- ground ----

    public bool IsGrounded => _grounded;

    /// <summary>Grounded on walkable ground (the actor's ground is always walkable).</summary>
    public bool IsStable => _grounded;

    public bool WasGrounded => _wasGrounded;

    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    public Vector3 GroundContactPoint { get; private set; }

    public Collider GroundCollider { get; private set; }

    public SceneObject GroundObject => GroundCollider == null ? null : GroundCollider.SceneObject;

    // ---- events ----

    /// <summary>Raised in each physics step before the actor moves, with the step's delta time.</summary>
    public event Action<float> OnPreSimulation
    {
        add => _preSimulation.Add(value);
        remove => _preSimulation.Remove(value);
    }

    /// <summary>Raised in each physics step after the actor moved.</summary>
    public event Action<float> OnPostSimulation
    {
        add => _postSimulation.Add(value);
        remove => _postSimulation.Remove(value);
    }

    /// <summary>Raised on landing, with the local velocity the actor landed with.</summary>
    public event Action<Vector3> OnGroundedStateEnter
    {
        add => _groundedEnter.Add(value);
        remove => _groundedEnter.Remove(value);
    }

    public event Action OnGroundedStateExit
    {
        add => _groundedExit.Add(value);
        remove => _groundedExit.Remove(value);
    }

    /// <summary>Raised after <see cref="Teleport(Vector3, Quaternion)"/> with the new position and rotation.</summary>
    public event Action<Vector3, Quaternion> OnTeleport
    {
        add => _teleported.Add(value);
        remove => _teleported.Remove(value);
    }

    // ---- operations ----

    /// <summary>Moves the actor at once (velocity kept) and raises <see cref="OnTeleport"/>.</summary>
    public void Teleport(Vector3 position) => Teleport(position, Transform.Rotation);

    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        _hasGroundPose = false;
        SetGrounded(false, default);
        Raise.Event(_teleported, position, rotation, this, "Teleport");
    }

    /// <summary>Snaps the actor down onto ground within <see cref="ForceGroundedDistance"/> and makes it grounded.</summary>
    public void ForceGrounded()
    {
        if (!IsActiveAndEnabled) return;
        _notGroundedTimer = 0f;
        var capsule = CapsuleNow(out var settings);
        if (!World.Motor.ProbeGround(capsule, ForceGroundedDistance, settings, out float gap, out var normal, out var point, out var ground)) return;
        Transform.Position -= capsule.Up * MathF.Max(0f, gap);
        VerticalVelocity = Vector3.Zero;
        SetGrounded(true, new Ground(normal, point, ground));
    }

    /// <summary>Leaves the ground and ignores it for <paramref name="ignoreSeconds"/> (a jump starting).</summary>
    public void ForceNotGrounded(float ignoreSeconds = 0.1f)
    {
        _notGroundedTimer = MathF.Max(_notGroundedTimer, ignoreSeconds);
        SetGrounded(false, default);
    }

    // ---- simulation ----

    private readonly struct Ground
    {
        public Ground(Vector3 normal, Vector3 point, Collider collider)
        {
            Normal = normal;
            Point = point;
            Collider = collider;
        }

        public Vector3 Normal { get; }
        public Vector3 Point { get; }
        public Collider Collider { get; }
    }

    internal void Simulate(float dt)
    {
        if (!IsActiveAndEnabled || dt <= 0f) return;
        var body = Body;
        body.DriverSkin = SkinWidth;
        if (IsKinematic)
        {
            body.DriverVelocity = Vector3.Zero;
            if (_grounded) SetGrounded(false, default);
            return;
        }
        Raise.Event(_preSimulation, dt, this, "Pre-simulation");
        if (!IsActiveAndEnabled || IsKinematic) return;
        if (_notGroundedTimer > 0f) _notGroundedTimer -= dt;

        var start = Transform.Position;
        Carry();
        AlignUp();
        var carried = Transform.Position - start;

        var capsule = CapsuleNow(out var settings);
        var up = capsule.Up;
        float vertical = Vector3.Dot(_velocity, up);
        var planar = _velocity - up * vertical;
        bool grounded = _grounded && !AlwaysNotGrounded && _notGroundedTimer <= 0f;
        Vector3 displacement;
        if (grounded && vertical <= 0f)
        {
            // Walk along the ground's slope at the planar speed.
            var along = VectorUtil.ProjectOnPlane(planar, GroundNormal);
            float len = along.Length();
            displacement = len > 1e-6f ? along / len * (planar.Length() * dt) : Vector3.Zero;
            vertical = 0f;
        }
        else displacement = (planar + up * vertical) * dt;

        settings.StepOffset = grounded ? StepUpDistance : 0f;
        var result = World.Motor.Move(capsule, displacement, settings, grounded);
        var moved = result.Center - capsule.Center;

        var ground = new Ground(result.GroundNormal, result.GroundPoint, result.Ground);
        bool nowGrounded = result.Grounded && vertical <= 0f;
        if (!AlwaysNotGrounded && _notGroundedTimer <= 0f && vertical <= 0f && UseGroundProbing && (grounded || nowGrounded))
        {
            var probe = capsule;
            probe.Center = result.Center;
            if (World.Motor.ProbeGroundAfterMove(probe, StepDownDistance, settings, out float gap, out var normal, out var point, out var collider))
            {
                moved -= up * MathF.Max(0f, gap);
                ground = new Ground(normal, point, collider);
                nowGrounded = true;
            }
        }
        if (AlwaysNotGrounded || _notGroundedTimer > 0f) nowGrounded = false;

        Transform.Position += moved;
        Body.DriverVelocity = (moved + carried) / dt;

        // Keep what the move allowed: remove the part of the planar velocity that something blocked.
        var intended = displacement - up * Vector3.Dot(displacement, up);
        var achieved = moved - up * Vector3.Dot(moved, up);
        var lost = intended - achieved;
        if (lost.LengthSquared() > 1e-10f && intended.LengthSquared() > 1e-12f)
        {
            var n = Vector3.Normalize(lost);
            float into = Vector3.Dot(planar, n);
            if (into > 0f) planar -= n * into;
        }
        if ((result.Flags & CollisionFlags.Above) != 0 && vertical > 0f) vertical = 0f;
        var landing = _velocity;
        _velocity = planar + up * (nowGrounded ? 0f : vertical);
        SetGrounded(nowGrounded, ground, landing);
        RememberGround();
        Raise.Event(_postSimulation, dt, this, "Post-simulation");
    }

    private void SetGrounded(bool grounded, in Ground ground, Vector3 landingVelocity = default)
    {
        _wasGrounded = _grounded;
        if (grounded)
        {
            GroundNormal = ground.Normal;
            GroundContactPoint = ground.Point;
            GroundCollider = ground.Collider;
        }
        else
        {
            GroundCollider = null;
            GroundNormal = Up;
        }
        if (grounded == _grounded) return;
        _grounded = grounded;
        if (grounded) Raise.Event(_groundedEnter, Transform.InverseTransformDirection(landingVelocity), this, "Landing");
        else Raise.Event(_groundedExit, this, "Leaving the ground");
    }

    /// <summary>Moves the actor with its ground when the ground moved or turned since the last step.</summary>
    private void Carry()
    {
        if (!_grounded || !_hasGroundPose || _groundTransform == null) return;
        var pos = _groundTransform.Position;
        var rot = _groundTransform.Rotation;
        if (pos == _groundLastPosition && rot == _groundLastRotation) return;
        var turn = rot * Quaternion.Inverse(_groundLastRotation);
        var actor = Transform.Position;
        var carried = pos + Vector3.Transform(actor - _groundLastPosition, turn);
        // Only the ground's turn about the actor's up direction turns the actor; it doesn't tilt with it.
        var up = Transform.Up;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var twistAxis = up * Vector3.Dot(axis, up);
        var twist = new Quaternion(twistAxis, turn.W);
        twist = twist.LengthSquared() > 1e-12f ? Quaternion.Normalize(twist) : Quaternion.Identity;
        Transform.SetPositionAndRotation(carried, Quaternion.Normalize(twist * Transform.Rotation));
        _velocity = Vector3.Transform(_velocity, twist);
    }

    private void RememberGround()
    {
        var ground = GroundCollider;
        if (!_grounded || ground == null)
        {
            _groundTransform = null;
            _hasGroundPose = false;
            return;
        }
        var body = ground.AttachedRigidbody;
        _groundTransform = body != null ? body.Transform : ground.Transform;
        _groundLastPosition = _groundTransform.Position;
        _groundLastRotation = _groundTransform.Rotation;
        _hasGroundPose = true;
    }

    private void AlignUp()
    {
        if (!ConstrainRotation) return;
        var target = ConstrainedUpDirection;
        if (UpDirectionReference != null) target = Transform.Position - UpDirectionReference.Position;
        if (target.LengthSquared() < 1e-10f) return;
        Up = target;
    }

    private MotorCapsule CapsuleNow(out MotorSettings settings)
    {
        var c = Capsule;
        var shape = c.CurrentShape();
        var axis = shape.P1 - shape.P0;
        float len = axis.Length();
        settings = new MotorSettings
        {
            SlopeLimit = SlopeLimit,
            StepOffset = StepUpDistance,
            Skin = SkinWidth,
            Layer = SceneObject.Layer,
            Self = c,
            SelfBody = Body,
        };
        return new MotorCapsule
        {
            Center = shape.Center,
            Up = len > 1e-6f ? axis / len : Transform.Up,
            Radius = shape.Radius,
            HalfSegment = len * 0.5f,
        };
    }

    private PhysicsWorld World => (_system ??= CharacterSystem.Of(EngineWorld.Current)).World;

    private CapsuleCollider Capsule
    {
        get
        {
            if (_capsule == null)
            {
                _capsule = GetComponent<CapsuleCollider>();
                if (_capsule == null)
                {
                    _capsule = AddComponent<CapsuleCollider>();
                    _capsule.Radius = 0.5f;
                    _capsule.Height = 2f;
                    _capsule.Center = new Vector3(0f, 1f, 0f);
                }
            }
            return _capsule;
        }
    }

    private Rigidbody Body
    {
        get
        {
            if (_body == null)
            {
                _body = GetComponent<Rigidbody>();
                if (_body == null)
                {
                    _body = AddComponent<Rigidbody>();
                    _body.Constraints = RigidbodyConstraints.FreezeRotation;
                }
            }
            return _body;
        }
    }

    protected override void Awake()
    {
        _ = Capsule;
        _ = Body;
    }

    protected override void OnEnable()
    {
        _system = CharacterSystem.Of(EngineWorld.Current);
        _system.Add(this);
        var body = Body;
        if (!_driving)
        {
            _driving = true;
            body.DriverCount++;
            body.DriverSkin = SkinWidth;
            // Carry on with the speed the body had while physics moved it.
            if (!body.IsKinematic) _velocity = body.LinearVelocity;
        }
        _hasGroundPose = false;
    }

    protected override void OnDisable()
    {
        if (_system != null) _system.Remove(this);
        if (_driving && _body != null)
        {
            _driving = false;
            _body.DriverCount--;
            // Hand the body over with the actor's speed, so a fall or a launch continues smoothly.
            if (_body.IsDynamic) _body.LinearVelocity = _velocity * _body.LinearFactor;
        }
        SetGrounded(false, default);
    }
}
