using System.Numerics;

namespace Engine;

/// <summary>
/// The physics of one engine world: registered colliders and bodies, the broad phase, layers, the step
/// run after each FixedUpdate (kinematic moves, character listeners, rigid-body simulation, trigger and
/// collision callbacks) and the queries behind <see cref="Physics"/>.
/// </summary>
internal sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<IPhysicsStepListener> _listeners = new();
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly DynamicsSolver _solver = new();
    private readonly PairTracker _pairs = new();
    private readonly List<Collider> _syncQueue = new();
    private static readonly Comparison<Collider> ByRegistryIndex = static (a, b) => a.RegistryIndex.CompareTo(b.RegistryIndex);

    public PhysicsWorld(EngineWorld engine)
    {
        Engine = engine;
        Queries = new PhysicsQueries(this);
        Motor = new CharacterMotor(this);
        engine.AddStage(LoopStage.PhysicsStep, Step);
    }

    public static PhysicsWorld Of(EngineWorld engine) => engine.GetSystem(static e => new PhysicsWorld(e));

    public EngineWorld Engine { get; }

    public LayerTable Layers { get; } = new();

    public PhysicsQueries Queries { get; }

    public CharacterMotor Motor { get; }

    public SpatialHash Hash { get; } = new(2f);

    public Vector3 Gravity = new(0f, -9.81f, 0f);

    public bool QueriesHitTriggers = true;

    public bool AutoSyncTransforms = true;

    /// <summary>Distance below which two surfaces count as touching for collision callbacks.</summary>
    public float ContactOffset = 0.01f;

    public int SolverIterations = 10;

    public int StepCount { get; private set; }

    public List<Collider> Colliders => _colliders;

    public List<Rigidbody> Bodies => _bodies;

    public bool InStep { get; private set; }

    // ---- registration ----

    public void Register(Collider c)
    {
        if (c.RegistryIndex >= 0) return;
        c.World = this;
        c.RegistryIndex = _colliders.Count;
        _colliders.Add(c);
        c.ShapeDirty = true;
        c.RefreshShape();
        Attach(c, FindBody(c));
        Hash.Add(c);
        var t = c.Transform;
        t.Colliders ??= new List<Collider>(1);
        t.Colliders.Add(c);
        t.WatchChanged();
    }

    public void Unregister(Collider c)
    {
        if (c.RegistryIndex < 0 || c.World != this) return;
        _pairs.RemoveCollider(c);
        Hash.Remove(c);
        var t = c.Transform;
        if (t.Colliders != null) t.Colliders.Remove(c);
        Attach(c, null);
        int i = c.RegistryIndex;
        var last = _colliders[^1];
        _colliders[i] = last;
        last.RegistryIndex = i;
        Hash.RefreshMover(last);
        _colliders.RemoveAt(_colliders.Count - 1);
        c.RegistryIndex = -1;
        c.World = null;
        _pairs.Flush();
    }

    public void Register(Rigidbody b)
    {
        if (b.RegistryIndex >= 0) return;
        b.World = this;
        b.RegistryIndex = _bodies.Count;
        _bodies.Add(b);
        b.Transform.Bodies++;
        b.Transform.WatchChanged();
        b.LastStepPosition = b.Transform.Position;
        b.LastStepRotation = b.Transform.Rotation;
        foreach (var c in b.SceneObject.GetComponentsInChildren<Collider>())
            if (c.RegistryIndex >= 0 && c.World == this) Attach(c, FindBody(c));
        b.MassPropertiesDirty = true;
        b.PoseTransformVersion = int.MinValue;
    }

    public void Unregister(Rigidbody b)
    {
        if (b.RegistryIndex < 0 || b.World != this) return;
        int i = b.RegistryIndex;
        var last = _bodies[^1];
        _bodies[i] = last;
        last.RegistryIndex = i;
        _bodies.RemoveAt(_bodies.Count - 1);
        b.Transform.Bodies--;
        b.RegistryIndex = -1;
        b.World = null;
        var attached = _detached;
        attached.AddRange(b.Colliders);
        b.Colliders.Clear();
        foreach (var c in attached)
        {
            c.Body = null;
            Attach(c, FindBody(c));
            Hash.RefreshMover(c);
        }
        attached.Clear();
    }

    // A body's colliders while they are handed to the next body up; reused, as bodies go with every bot that dies.
    private readonly List<Collider> _detached = new();

    private void Attach(Collider c, Rigidbody body)
    {
        if (ReferenceEquals(c.Body, body)) return;
        if (!ReferenceEquals(c.Body, null))
        {
            c.Body.Colliders.Remove(c);
            c.Body.MassPropertiesDirty = true;
        }
        c.Body = body;
        Hash.RefreshMover(c);
        if (!ReferenceEquals(body, null))
        {
            body.Colliders.Add(c);
            body.MassPropertiesDirty = true;
        }
    }

    private Rigidbody FindBody(Collider c)
    {
        for (var t = c.Transform; !ReferenceEquals(t, null); t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody>();
            if (!ReferenceEquals(rb, null) && rb.RegistryIndex >= 0 && rb.World == this) return rb;
        }
        return null;
    }

    public void AddListener(IPhysicsStepListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IPhysicsStepListener listener) => _listeners.Remove(listener);

    // ---- filtering ----

    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        long key = PairKey(a, b);
        if (ignore) _ignoredPairs.Add(key);
        else _ignoredPairs.Remove(key);
    }

    /// <summary>The pairs of colliders touching after the last step.</summary>
    public IReadOnlyList<ContactPair> TouchingPairs => _pairs.Active;

    public bool IsIgnored(Collider a, Collider b) => _ignoredPairs.Count > 0 && _ignoredPairs.Contains(PairKey(a, b));

    /// <summary>True when the layer matrix and the ignore list let the two collide or trigger.</summary>
    public bool ShouldInteract(Collider a, Collider b)
        => Layers.Collides(a.SceneObject.Layer, b.SceneObject.Layer) && !IsIgnored(a, b);

    public static long PairKey(Collider a, Collider b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    // ---- the step ----

    /// <summary>A collider whose transform or shape changed since the last sync.</summary>
    internal void QueueSync(Collider c)
    {
        if (c.InSyncQueue) return;
        c.InSyncQueue = true;
        _syncQueue.Add(c);
    }

    /// <summary>
    /// Brings every collider's shape and broad-phase cell up to date with its transform. Only the colliders
    /// that changed since the last sync are visited (queries sync before each cast, characters move between
    /// casts), in registration order so that cells list their colliders as a full pass would.
    /// </summary>
    public void SyncTransforms()
    {
        var queue = _syncQueue;
        if (queue.Count == 0) return;
        if (queue.Count > 1) queue.Sort(ByRegistryIndex);
        for (int i = 0; i < queue.Count; i++)
        {
            var c = queue[i];
            c.InSyncQueue = false;
            if (c.RegistryIndex < 0 || c.World != this) continue;
            // The shape may have been rebuilt already by a query on the collider alone: its cells still move.
            c.RefreshShape();
            Hash.Update(c);
        }
        queue.Clear();
    }

    public void SyncIfAuto()
    {
        if (AutoSyncTransforms) SyncTransforms();
    }

    private void Step()
    {
        float dt = Engine.Time.FixedDeltaTime;
        if (dt <= 0f) return;
        StepCount++;
        InStep = true;
        try
        {
            MoveKinematicBodies(dt);
            SyncTransforms();
            for (int i = 0; i < _listeners.Count; i++)
            {
                try { _listeners[i].BeforeSimulation(dt); }
                catch (Exception ex) { Log.Exception(ex, "Physics step listener"); }
            }
            _solver.Step(this, dt);
            SyncTransforms();
            _pairs.Update(this);
        }
        finally
        {
            InStep = false;
        }
        _pairs.Flush();
        for (int i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i].AfterSimulation(dt); }
            catch (Exception ex) { Log.Exception(ex, "Physics step listener"); }
        }
    }

    private void MoveKinematicBodies(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.IsDynamic || b.IsDriven) continue;
            var t = b.Transform;
            if (b.HasMoveTarget && b.HasRotateTarget) t.SetPositionAndRotation(b.MoveTarget, b.RotateTarget);
            else if (b.HasMoveTarget) t.Position = b.MoveTarget;
            else if (b.HasRotateTarget) t.Rotation = b.RotateTarget;
            b.HasMoveTarget = b.HasRotateTarget = false;
            var pos = t.Position;
            var rot = t.Rotation;
            b.LinearVelocity = (pos - b.LastStepPosition) / dt;
            b.AngularVel = AngularVelocityBetween(b.LastStepRotation, rot, dt);
            b.LastStepPosition = pos;
            b.LastStepRotation = rot;
        }
    }

    public static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var dq = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (dq.W < 0f) dq = new Quaternion(-dq.X, -dq.Y, -dq.Z, -dq.W);
        var v = new Vector3(dq.X, dq.Y, dq.Z);
        float s = v.Length();
        if (s < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(s, dq.W);
        return v / s * (angle / dt);
    }

    /// <summary>
    /// Velocity of the thing a collider belongs to (body, character controller) at a world point; for a
    /// dynamic body, the velocity it arrived with before this step's contacts stopped it.
    /// </summary>
    public static Vector3 ImpactVelocity(Collider c, Vector3 point)
    {
        var b = c.Body;
        if (!ReferenceEquals(b, null))
        {
            var v = b.IsDriven ? b.DriverVelocity : b.IsDynamic ? b.ImpactVelocity : b.LinearVelocity;
            return v + Vector3.Cross(b.AngularVel, point - b.Transform.Position);
        }
        return c is CharacterController cc ? cc.Velocity : Vector3.Zero;
    }
}
