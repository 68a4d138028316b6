using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Moves along the navigation mesh towards a destination: plans on <see cref="SetDestination"/>, follows
/// the string-pulled corners with its speed, acceleration and turn rate, and stops within the stopping
/// distance. It moves its transform unless <see cref="UpdatePosition"/> is off, in which case the caller
/// drives it and reports the position through <see cref="NextPosition"/>. On reaching an off-mesh link
/// it reports the link and, unless it crosses links itself, waits for <see cref="CompleteOffMeshLink"/>.
/// Paths are computed at once, so <see cref="PathPending"/> is always false. Agents don't avoid each other.
/// </summary>
public sealed class NavMeshAgent : SceneComponent
{
    private readonly NavMeshPath _path = new();
    private NavWorld _world;
    private Vector3 _position;
    private int _poly = -1;
    private bool _placed;
    private bool _onMesh;
    private bool _hasPath;
    private bool _hasDestination;
    private Vector3 _destination;
    private int _corridorIndex;
    private int _graphVersion = -1;
    private Vector3 _velocity;
    private Vector3 _desired;
    private Vector3 _steering;
    private float _remaining;
    private bool _onLink;
    private int _linkCorridorIndex;
    private GraphEdge _linkEdge;
    private bool _repathAfterLink;
    private bool _cornersValid;
    private int _cornersIndex;
    private int _cornersAge;
    private float _tailLength;
    private bool _planned;
    private int _plannedPoly;
    private Vector3 _plannedGoal;
    private int _plannedGoalPoly;

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>Turn rate in degrees per second when the agent turns its transform.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops this far from its destination.</summary>
    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    /// <summary>Height of the transform above the mesh surface.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Slow down when nearing the destination so as not to overshoot it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Cross off-mesh links by moving straight along them; when false the caller crosses them.</summary>
    public bool AutoTraverseOffMeshLink { get; set; } = true;

    /// <summary>Plan again when the agent leaves its planned corridor.</summary>
    public bool AutoRepath { get; set; } = true;

    /// <summary>Move the transform to the agent's simulated position each step.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Turn the transform towards the direction of travel.</summary>
    public bool UpdateRotation { get; set; } = true;

    public bool IsStopped { get; set; }

    public int AreaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>The destination (placed on the mesh when near it), or the agent's position when it has none.</summary>
    public Vector3 Destination
    {
        get => _hasDestination ? _destination : _position;
        set => SetDestination(value);
    }

    public bool HasPath => _hasPath;

    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => _hasPath ? _path.Status : NavMeshPathStatus.PathInvalid;

    /// <summary>Length of the rest of the path (0 without a path).</summary>
    public float RemainingDistance => _hasPath ? _remaining : 0f;

    /// <summary>The velocity the agent wants in order to follow its path.</summary>
    public Vector3 DesiredVelocity => _desired;

    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>The next corner the agent heads for.</summary>
    public Vector3 SteeringTarget => _hasPath ? _steering : _position;

    public bool IsOnNavMesh
    {
        get
        {
            EnsurePlaced();
            return _onMesh;
        }
    }

    public bool IsOnOffMeshLink => _onLink;

    /// <summary>The link the agent stands on, or an invalid one.</summary>
    public OffMeshLinkData CurrentOffMeshLinkData => _onLink ? LinkData(_linkEdge) : default;

    /// <summary>The next link along the path, or an invalid one.</summary>
    public OffMeshLinkData NextOffMeshLinkData
    {
        get
        {
            if (!_hasPath) return default;
            var graph = World.Graph;
            for (int i = _corridorIndex; i < _path.CorridorEdges.Count; i++)
            {
                var e = graph.Polys[_path.Corridor[i]].Edges[_path.CorridorEdges[i]];
                if (e.IsLink) return LinkData(e);
            }
            return default;
        }
    }

    /// <summary>The current path (the agent's own instance; copy it to keep it).</summary>
    public NavMeshPath Path => _path;

    /// <summary>
    /// The agent's simulated position on the mesh. Setting it moves the agent to the mesh point under or
    /// nearest to the value; a value farther than <see cref="Height"/> from the mesh takes the agent off it.
    /// </summary>
    public Vector3 NextPosition
    {
        get => _position;
        set
        {
            EnsurePlaced();
            if (_onLink || !_onMesh)
            {
                _position = value;
                return;
            }
            if ((value - _position).LengthSquared() > 0.25f) _cornersValid = false;
            if (!MapOnto(value, false)) _onMesh = false;
        }
    }

    private NavWorld World => _world ??= NavWorld.Of(EngineWorld.Current);

    /// <summary>Plans a path to <paramref name="target"/> and starts following it; false when the agent is not on the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        EnsurePlaced();
        if (!_onMesh)
        {
            Log.Error($"SetDestination on '{Name}' needs an active agent placed on the navigation mesh");
            return false;
        }
        var graph = World.Graph;
        int end = graph.Nearest(target, NavMesh.PathEndReach, out var t);
        _destination = end >= 0 ? t : target;
        _hasDestination = true;
        if (_onLink)
        {
            _repathAfterLink = true;
            return true;
        }
        Plan();
        return true;
    }

    /// <summary>Plans a path from the agent to <paramref name="target"/> without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path)
    {
        EnsurePlaced();
        if (!_onMesh)
        {
            path.ClearCorners();
            return false;
        }
        var graph = World.Graph;
        int end = graph.Nearest(target, NavMesh.PathEndReach, out var t);
        World.Finder.Find(graph, World.Version, _position, _poly, end >= 0 ? t : target, end, path);
        return path.Status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Follows a path planned elsewhere (from this agent's position).</summary>
    public bool SetPath(NavMeshPath path)
    {
        EnsurePlaced();
        if (!_onMesh || path == null || path.Status == NavMeshPathStatus.PathInvalid || path.GraphVersion != World.Version) return false;
        _path.CopyFrom(path);
        _planned = false;
        _destination = path.End;
        _hasDestination = true;
        _hasPath = true;
        _corridorIndex = 0;
        _cornersValid = false;
        return true;
    }

    /// <summary>Moves the agent to the mesh point nearest <paramref name="position"/>; keeps following its destination from there.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsActiveAndEnabled) return false;
        _placed = true;
        LeaveLink();
        _velocity = Vector3.Zero;
        _desired = Vector3.Zero;
        if (!MapOnto(position, true))
        {
            _onMesh = false;
            _position = position;
            _hasPath = false;
            return false;
        }
        _onMesh = true;
        _graphVersion = World.Version;
        _cornersValid = false;
        if (UpdatePosition) Transform.Position = _position + Vector3.UnitY * BaseOffset;
        if (_hasDestination) Plan();
        return true;
    }

    /// <summary>Moves the agent by an offset, kept on the mesh.</summary>
    public void Move(Vector3 offset)
    {
        EnsurePlaced();
        if (!_onMesh) return;
        MoveAlongSurface(_position + offset);
        if (UpdatePosition) Transform.Position = _position + Vector3.UnitY * BaseOffset;
    }

    /// <summary>Drops the path and the destination.</summary>
    public void ResetPath()
    {
        _path.ClearCorners();
        _hasPath = false;
        _hasDestination = false;
        _repathAfterLink = false;
        _desired = Vector3.Zero;
    }

    /// <summary>Ends the crossing of the current off-mesh link: the agent continues from the link's far end.</summary>
    public void CompleteOffMeshLink()
    {
        if (!_onLink) return;
        var edge = _linkEdge;
        LeaveLink();
        _position = edge.LinkEnd;
        _poly = edge.To;
        _corridorIndex = Math.Min(_linkCorridorIndex + 1, _path.Corridor.Count - 1);
        _cornersValid = false;
        if (UpdatePosition) Transform.Position = _position + Vector3.UnitY * BaseOffset;
        if (_repathAfterLink)
        {
            _repathAfterLink = false;
            Plan();
        }
        else if (_hasPath) Follow();
    }

    // ---- simulation ----

    internal void Simulate(float dt)
    {
        EnsurePlaced();
        if (!_onMesh) return;
        var world = World;
        _ = world.Graph;
        if (_graphVersion != world.Version)
        {
            _graphVersion = world.Version;
            Warp(_position);
            if (!_onMesh) return;
        }
        if (_onLink)
        {
            _desired = Vector3.Zero;
            if (!AutoTraverseOffMeshLink)
            {
                _velocity = Vector3.Zero;
                return;
            }
            _position = VectorUtil.MoveTowards(_position, _linkEdge.LinkEnd, Speed * dt);
            if (UpdatePosition) Transform.Position = _position + Vector3.UnitY * BaseOffset;
            if ((_position - _linkEdge.LinkEnd).LengthSquared() < 1e-6f) CompleteOffMeshLink();
            return;
        }

        _desired = Vector3.Zero;
        if (_hasPath)
        {
            Follow();
            if (_onLink) return;
            if (!IsStopped) _desired = Desired();
        }
        var target = IsStopped ? Vector3.Zero : _desired;
        _velocity = VectorUtil.MoveTowards(_velocity, target, Acceleration * dt);
        if (_velocity.LengthSquared() > 1e-12f)
        {
            MoveAlongSurface(_position + _velocity * dt);
            if (_hasPath) Follow();
        }
        if (UpdatePosition) Transform.Position = _position + Vector3.UnitY * BaseOffset;
        if (UpdateRotation) Turn(dt);
    }

    private Vector3 Desired()
    {
        var corners = _path.CornerList;
        if (corners.Count < 2) return Vector3.Zero;
        bool last = corners.Count == 2;
        if (last && _remaining <= StoppingDistance) return Vector3.Zero;
        var to = _steering - _position;
        float len = to.Length();
        if (len < 1e-5f) return Vector3.Zero;
        float speed = Speed;
        if (last && AutoBraking)
            speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, _remaining - StoppingDistance)));
        return to / len * speed;
    }

    private void Turn(float dt)
    {
        var flat = new Vector3(_velocity.X, 0f, _velocity.Z);
        if (flat.LengthSquared() < 1e-4f) return;
        var want = QuaternionUtil.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = QuaternionUtil.RotateTowards(Transform.Rotation, want, AngularSpeed * dt);
    }

    /// <summary>Keeps the corridor in step with the agent's polygon, rebuilds the corners and notices links.</summary>
    private void Follow()
    {
        var world = World;
        var graph = world.Graph;
        if (_path.GraphVersion != world.Version)
        {
            // The meshes or links changed since this path was planned.
            if (_hasDestination) Plan();
            else _hasPath = false;
            return;
        }
        var corridor = _path.Corridor;
        if (corridor.Count == 0)
        {
            _hasPath = false;
            return;
        }
        if (corridor[_corridorIndex] != _poly)
        {
            int found = corridor.IndexOf(_poly, _corridorIndex);
            if (found < 0) found = corridor.IndexOf(_poly);
            if (found >= 0) _corridorIndex = found;
            else if (AutoRepath && _hasDestination)
            {
                Plan();
                return;
            }
        }
        var corners = _path.CornerList;
        // The corners past the first stay put while the agent crosses one polygon, so the full string
        // pulling runs only on entering another polygon (and now and then, for safety).
        if (!_cornersValid || _cornersIndex != _corridorIndex || _cornersAge >= 10 || corners.Count < 2)
        {
            world.Finder.Corners(graph, _position, _corridorIndex, _path);
            _tailLength = 0f;
            for (int i = 2; i < corners.Count; i++) _tailLength += Vector3.Distance(corners[i - 1], corners[i]);
            _cornersValid = true;
            _cornersIndex = _corridorIndex;
            _cornersAge = 0;
        }
        else
        {
            corners[0] = _position;
            _cornersAge++;
        }
        _remaining = corners.Count > 1 ? Vector3.Distance(corners[0], corners[1]) + _tailLength : 0f;
        _steering = corners.Count > 1 ? corners[1] : corners[0];

        int linkCorner = _path.CornerLinks[0] >= 0 ? 0 : corners.Count > 1 && _path.CornerLinks[1] >= 0 ? 1 : -1;
        if (linkCorner < 0) return;
        var start = corners[linkCorner];
        if (NavGeometry.DistanceXZ(start, _position) > MathF.Max(0.1f, Radius) || MathF.Abs(start.Y - _position.Y) > Height) return;
        for (int i = _corridorIndex; i < _path.CorridorEdges.Count; i++)
        {
            var e = graph.Polys[corridor[i]].Edges[_path.CorridorEdges[i]];
            if (!e.IsLink) continue;
            _onLink = true;
            _linkEdge = e;
            _linkCorridorIndex = i;
            _velocity = Vector3.Zero;
            _desired = Vector3.Zero;
            world.SetOccupant(this, world.Links[e.Link]);
            return;
        }
    }

    private void Plan()
    {
        var world = World;
        var graph = world.Graph;
        int end = graph.Nearest(_destination, NavMesh.PathEndReach, out var t);
        var goal = end >= 0 ? t : _destination;
        // The same search from the same point gives the same corridor: a caller asking again every step
        // while the agent stands still (waiting out a partial path) keeps the one it has.
        if (!SameSearch(world.Version, goal, end))
        {
            world.Finder.Find(graph, world.Version, _position, _poly, goal, end, _path);
            _planned = true;
            _plannedPoly = _poly;
            _plannedGoal = goal;
            _plannedGoalPoly = end;
        }
        _hasPath = _path.Status != NavMeshPathStatus.PathInvalid;
        _corridorIndex = 0;
        _cornersValid = false;
        if (_hasPath) Follow();
    }

    private bool SameSearch(int version, Vector3 goal, int goalPoly)
        => _planned && _path.Status != NavMeshPathStatus.PathInvalid && _path.GraphVersion == version
           && _plannedPoly == _poly && _path.Start == _position && _plannedGoal == goal && _plannedGoalPoly == goalPoly;

    private void MoveAlongSurface(Vector3 target)
    {
        var graph = World.Graph;
        int found = Near(graph, target, Height * 0.5f);
        if (found >= 0)
        {
            _poly = found;
            _position = new Vector3(target.X, graph.Polys[found].Poly.HeightAt(target.X, target.Z), target.Z);
            return;
        }
        // Off the edge: stop at the rim of the current polygon or a neighbour, whichever is nearest.
        var gp = graph.Polys[_poly];
        var best = NavGeometry.ClosestPoint(gp.Poly, target);
        int bestPoly = _poly;
        float bestD = (best - target).LengthSquared();
        foreach (var e in gp.Edges)
        {
            if (e.IsLink) continue;
            var q = NavGeometry.ClosestPoint(graph.Polys[e.To].Poly, target);
            float d = (q - target).LengthSquared();
            if (d >= bestD) continue;
            bestD = d;
            best = q;
            bestPoly = e.To;
        }
        _position = best;
        _poly = bestPoly;
    }

    /// <summary>The polygon containing <paramref name="p"/>: the current one, a neighbour, or any.</summary>
    private int Near(NavGraph graph, Vector3 p, float maxDy)
    {
        if (_poly >= 0 && _poly < graph.Polys.Count)
        {
            var gp = graph.Polys[_poly];
            if (Inside(gp.Poly, p, maxDy)) return _poly;
            foreach (var e in gp.Edges)
                if (!e.IsLink && Inside(graph.Polys[e.To].Poly, p, maxDy)) return e.To;
        }
        return graph.Locate(p, maxDy);
    }

    private static bool Inside(NavPoly poly, Vector3 p, float maxDy)
        => NavGeometry.ContainsXZ(poly, p) && MathF.Abs(poly.HeightAt(p.X, p.Z) - p.Y) <= maxDy;

    /// <summary>Puts the agent on the mesh at or near a point; false when the mesh is farther than the agent's height.</summary>
    private bool MapOnto(Vector3 p, bool anywhere)
    {
        var graph = World.Graph;
        int found = anywhere ? graph.Locate(p, Height * 0.5f) : Near(graph, p, Height * 0.5f);
        if (found >= 0)
        {
            _poly = found;
            _position = new Vector3(p.X, graph.Polys[found].Poly.HeightAt(p.X, p.Z), p.Z);
            return true;
        }
        found = graph.Nearest(p, MathF.Max(Height, 0.5f), out var q);
        if (found < 0) return false;
        _poly = found;
        _position = q;
        return true;
    }

    private void EnsurePlaced()
    {
        if (_placed || !IsActiveAndEnabled) return;
        _placed = true;
        _graphVersion = World.Version;
        _onMesh = MapOnto(Transform.Position - Vector3.UnitY * BaseOffset, true);
        _graphVersion = World.Version;
        if (!_onMesh) Log.Warning($"Navigation agent '{Name}' is not close enough to the navigation mesh");
    }

    private void LeaveLink()
    {
        if (!_onLink) return;
        _onLink = false;
        World.SetOccupant(this, null);
    }

    private OffMeshLinkData LinkData(in GraphEdge e)
    {
        var links = World.Links;
        var link = e.Link >= 0 && e.Link < links.Count ? links[e.Link] : null;
        return new OffMeshLinkData
        {
            Valid = true,
            Activated = link != null && link.Activated,
            StartPos = e.A,
            EndPos = e.LinkEnd,
            OffMeshLink = link,
        };
    }

    protected override void OnEnable()
    {
        _world = NavWorld.Of(EngineWorld.Current);
        _world.Register(this);
        _placed = false;
        _onMesh = false;
    }

    protected override void OnDisable()
    {
        LeaveLink();
        if (_world != null) _world.Unregister(this);
        ResetPath();
        _velocity = Vector3.Zero;
        _placed = false;
        _onMesh = false;
        _poly = -1;
    }
}
