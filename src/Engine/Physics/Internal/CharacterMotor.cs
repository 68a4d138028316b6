using System.Numerics;

namespace Engine;

/// <summary>
/// Collide-and-slide for upright capsules (the character controller and character actors). A move is
/// cut into steps no longer than half the radius; after each step the capsule is pushed out of what it
/// overlaps and the rest of the motion slides along the surface. Walkable ground (within the slope
/// limit) pushes straight up so characters don't creep down slopes; steeper surfaces push sideways like
/// walls so they cannot be climbed. A grounded move also tries "up by the step offset, across, down"
/// and keeps it when that gets further and lands on walkable ground. Dynamic bodies don't block: the
/// solver pushes them away instead.
/// </summary>
internal sealed class CharacterMotor
{
    private const float TouchTolerance = 0.005f;
    private const int MaxSubsteps = 64;

    private readonly PhysicsWorld _world;
    private readonly List<Collider> _candidates = new();
    private MotorCapsule _cap;
    private MotorSettings _settings;
    private float _cosSlope;
    private bool _landing;
    private float _landingMaxHeight;
    // What the last move gathered, kept for the ground probe that follows it.
    private Aabb _moveBounds;
    private bool _keptMoveCandidates;

    public CharacterMotor(PhysicsWorld world) => _world = world;

    private struct SlideState
    {
        public CollisionFlags Flags;
        public bool Grounded;
        public Vector3 GroundNormal;
        public Vector3 GroundPoint;
        public Collider Ground;
        public float LowestBlockTop;
    }

    public MotorResult Move(in MotorCapsule capsule, Vector3 delta, in MotorSettings settings, bool grounded)
    {
        _cap = capsule;
        _settings = settings;
        _cosSlope = MathF.Cos(Math.Clamp(settings.SlopeLimit, 0f, 90f) * Mathf.Deg2Rad);
        var up = capsule.Up;
        // The step up climbs along up and then moves across within the sweep: only along up does the box
        // reach a step further. Sideways it keeps a margin for the pushes out of what the capsule meets,
        // so a crowd around the capsule is not gathered a step deep.
        float margin = settings.Skin + capsule.Radius * 0.5f + 0.05f;
        var reach = new Vector3(margin) + Vector3.Abs(up) * settings.StepOffset;
        var bounds = Aabb.FromSegment(capsule.Bottom, capsule.Top, capsule.Radius).Swept(delta).Expanded(reach);
        Gather(bounds);
        _moveBounds = bounds;

        var start = capsule.Center;
        float vertical = Vector3.Dot(delta, up);
        var horizontal = delta - up * vertical;
        var plainState = new SlideState { LowestBlockTop = float.MaxValue };
        var plain = Slide(start, delta, ref plainState);
        var result = new MotorResult();
        bool useStep = false;
        var stepState = new SlideState();
        Vector3 stepped = default;

        // Stepping is tried only when a grounded move was held up at the side by something whose top
        // could be within a step of the feet.
        float plainProgress = Planar(plain - start, up).Length();
        float feet = Vector3.Dot(capsule.Bottom, up) - capsule.Radius - settings.Skin;
        bool blocked = (plainState.Flags & CollisionFlags.Sides) != 0 && plainProgress < horizontal.Length() - 1e-4f
            && plainState.LowestBlockTop <= feet + settings.StepOffset + 0.01f;
        if (grounded && blocked && settings.StepOffset > 0f && vertical <= 1e-4f)
        {
            var lift = new SlideState();
            var raised = Slide(start, up * settings.StepOffset, ref lift);
            float climbed = Vector3.Dot(raised - start, up);
            var across = Slide(raised, horizontal, ref stepState);
            stepState = new SlideState();
            // Coming down on a step's edge, what matters is the face under the edge, not the rounded
            // contact with it; fine steps catch the edge before the capsule sinks past it.
            _landing = true;
            _landingMaxHeight = Vector3.Dot(capsule.Bottom, up) - capsule.Radius - settings.Skin + settings.StepOffset + 1e-3f;
            stepped = Slide(across, up * (vertical - climbed), ref stepState, MathF.Max(settings.Skin, capsule.Radius * 0.05f));
            _landing = false;
            float stepProgress = Planar(stepped - start, up).Length();
            float rise = Vector3.Dot(stepped - start, up);
            useStep = stepState.Grounded && stepProgress > plainProgress + 1e-4f && rise <= settings.StepOffset + 1e-3f;
        }

        var state = useStep ? stepState : plainState;
        result.Center = useStep ? stepped : plain;
        result.Flags = state.Flags;
        result.Grounded = state.Grounded;
        result.GroundNormal = state.GroundNormal;
        result.GroundPoint = state.GroundPoint;
        result.Ground = state.Ground;
        result.Stepped = useStep;
        _keptMoveCandidates = true;
        return result;
    }

    /// <summary>
    /// Casts the capsule's bottom sphere down by <paramref name="distance"/> and reports walkable ground,
    /// the gap to it and its normal. Used for ground probing and snapping.
    /// </summary>
    public bool ProbeGround(in MotorCapsule capsule, float distance, in MotorSettings settings, out float gap, out Vector3 normal, out Vector3 point, out Collider ground)
        => Probe(capsule, distance, settings, false, out gap, out normal, out point, out ground);

    /// <summary>
    /// <see cref="ProbeGround"/> right after <see cref="Move"/> with the same settings: when the probe lies
    /// inside what the move gathered, the move's candidates serve it instead of a second broad-phase query.
    /// </summary>
    public bool ProbeGroundAfterMove(in MotorCapsule capsule, float distance, in MotorSettings settings, out float gap, out Vector3 normal, out Vector3 point, out Collider ground)
        => Probe(capsule, distance, settings, true, out gap, out normal, out point, out ground);

    private bool Probe(in MotorCapsule capsule, float distance, in MotorSettings settings, bool afterMove, out float gap, out Vector3 normal, out Vector3 point, out Collider ground)
    {
        _cap = capsule;
        _settings = settings;
        _cosSlope = MathF.Cos(Math.Clamp(settings.SlopeLimit, 0f, 90f) * Mathf.Deg2Rad);
        gap = 0f;
        normal = capsule.Up;
        point = default;
        ground = null;
        var origin = capsule.Bottom;
        float r = capsule.Radius;
        float skin = settings.Skin;
        var bounds = Aabb.FromSegment(origin, origin - capsule.Up * (distance + skin), r).Expanded(0.05f);
        if (!(afterMove && _keptMoveCandidates && _moveBounds.Contains(bounds))) Gather(bounds);
        float best = float.MaxValue;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (!c.Shape.Bounds.Overlaps(bounds)) continue;
            if (!ShapeCast.Cast(c.Shape, origin, -capsule.Up, distance + skin, r, out float t, out var p, out var n)) continue;
            if (t >= best) continue;
            best = t;
            normal = n;
            point = p;
            ground = c;
        }
        _candidates.Clear();
        _keptMoveCandidates = false;
        if (best == float.MaxValue) return false;
        gap = best - skin;
        if (Vector3.Dot(normal, capsule.Up) < _cosSlope)
        {
            // A cast that catches an edge reports the edge's rounded normal; what counts is the face under it.
            var probe = point + capsule.Up * 0.05f;
            if (ground.Raycast(new Ray(probe, -capsule.Up), out var down, 0.2f) && Vector3.Dot(down.Normal, capsule.Up) >= _cosSlope)
                normal = down.Normal;
            else
                return false;
        }
        return true;
    }

    private void Gather(in Aabb bounds)
    {
        _keptMoveCandidates = false;
        _candidates.Clear();
        _world.Hash.Query(bounds, _candidates, true, _world.Layers.CollisionMask(_settings.Layer));
        int write = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (Blocks(c)) _candidates[write++] = c;
        }
        _candidates.RemoveRange(write, _candidates.Count - write);
    }

    // Triggers and layers that don't collide with the capsule's were left out by the broad phase.
    private bool Blocks(Collider c)
    {
        if (ReferenceEquals(c, _settings.Self)) return false;
        var body = c.Body;
        if (!ReferenceEquals(body, null))
        {
            if (ReferenceEquals(body, _settings.SelfBody) || body.IsDynamic) return false;
        }
        if (c is CharacterController cc && !cc.DetectCollisions) return false;
        if (!ReferenceEquals(_settings.Self, null) && _world.IsIgnored(_settings.Self, c)) return false;
        return true;
    }

    private Vector3 Slide(Vector3 center, Vector3 delta, ref SlideState state, float maxStep = 0f)
    {
        float len = delta.Length();
        if (maxStep <= 0f) maxStep = _cap.Radius * 0.5f;
        int steps = Math.Clamp((int)MathF.Ceiling(len / MathF.Max(maxStep, 0.01f)), 1, MaxSubsteps);
        var step = delta / steps;
        Resolve(ref center, ref step, ref state);
        for (int i = 0; i < steps; i++)
        {
            if (step.LengthSquared() < 1e-14f) break;
            center += step;
            Resolve(ref center, ref step, ref state);
        }
        return center;
    }

    private void Resolve(ref Vector3 center, ref Vector3 step, ref SlideState state)
    {
        var up = _cap.Up;
        float r = _cap.Radius;
        float target = r + _settings.Skin;
        for (int pass = 0; pass < 4; pass++)
        {
            bool pushed = false;
            // The capsule's segment and box change only when a contact pushes it: most neighbours in a
            // crowd are tested against the same ones.
            var p0 = center - up * _cap.HalfSegment;
            var p1 = center + up * _cap.HalfSegment;
            var bounds = Aabb.FromSegment(p0, p1, target + TouchTolerance);
            bool stale = false;
            for (int i = 0; i < _candidates.Count; i++)
            {
                var c = _candidates[i];
                if (stale)
                {
                    p0 = center - up * _cap.HalfSegment;
                    p1 = center + up * _cap.HalfSegment;
                    bounds = Aabb.FromSegment(p0, p1, target + TouchTolerance);
                    stale = false;
                }
                if (!bounds.Overlaps(c.Shape.Bounds)) continue;
                if (!Separation(c.Shape, p0, p1, out var n, out float dist, out var onShape)) continue;
                if (dist >= target + TouchTolerance) continue;

                float ny = Vector3.Dot(n, up);
                bool walkable = ny >= _cosSlope;
                if (!walkable && _landing && ny > 0.05f && c.Shape.Kind == ShapeKind.Box && Vector3.Dot(onShape, up) <= _landingMaxHeight)
                    walkable = Vector3.Dot(FaceNormalAt(c.Shape, onShape, up), up) >= _cosSlope;
                Vector3 push;
                float amount;
                float depth = target - dist;
                if (walkable)
                {
                    state.Flags |= CollisionFlags.Below;
                    if (!state.Grounded || ny > Vector3.Dot(state.GroundNormal, up))
                    {
                        state.Grounded = true;
                        state.GroundNormal = n;
                        state.GroundPoint = onShape;
                        state.Ground = c;
                    }
                    push = up;
                    amount = depth / MathF.Max(ny, 0.05f);
                }
                else if (ny < -0.05f)
                {
                    state.Flags |= CollisionFlags.Above;
                    push = n;
                    amount = depth;
                }
                else
                {
                    state.Flags |= CollisionFlags.Sides;
                    var b = c.Shape.Bounds;
                    float top = Vector3.Dot(b.Center, up) + Vector3.Dot(b.Extents, Vector3.Abs(up));
                    if (top < state.LowestBlockTop) state.LowestBlockTop = top;
                    var flat = n - up * ny;
                    float fl = flat.Length();
                    if (fl > 1e-3f)
                    {
                        push = flat / fl;
                        amount = depth / fl;
                    }
                    else
                    {
                        push = n;
                        amount = depth;
                    }
                }
                if (depth <= 0f) continue;
                center += push * MathF.Min(amount, depth * 4f + 0.01f);
                pushed = true;
                stale = true;
                // Ground only stops the descent (the next steps climb by being pushed up); anything else
                // takes away the motion into it.
                var plane = walkable ? up : push;
                float into = Vector3.Dot(step, plane);
                if (into < 0f) step -= plane * into;
            }
            if (!pushed) break;
        }
    }

    /// <summary>
    /// Distance from the capsule's inner segment to a shape's surface and the direction from the shape
    /// to the segment; negative when the segment itself is inside the shape.
    /// </summary>
    private static bool Separation(in WorldShape s, Vector3 p0, Vector3 p1, out Vector3 n, out float dist, out Vector3 onShape)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
            {
                var q = Geometry.ClosestPointOnSegment(s.Center, p0, p1, out _);
                var d = q - s.Center;
                float len = d.Length();
                n = len > 1e-6f ? d / len : Vector3.UnitY;
                dist = len - s.Radius;
                onShape = s.Center + n * s.Radius;
                return true;
            }
            case ShapeKind.Capsule:
            {
                Geometry.ClosestPointsSegmentSegment(p0, p1, s.P0, s.P1, out _, out _, out var ca, out var cb);
                var d = ca - cb;
                float len = d.Length();
                n = len > 1e-6f ? d / len : Vector3.UnitY;
                dist = len - s.Radius;
                onShape = cb + n * s.Radius;
                return true;
            }
            default:
            {
                float distSq = Geometry.ClosestSegmentBox(p0, p1, s, out _, out var onSeg, out var onBox);
                if (distSq > 1e-12f)
                {
                    float len = MathF.Sqrt(distSq);
                    n = (onSeg - onBox) / len;
                    dist = len;
                    onShape = onBox;
                    return true;
                }
                // The segment is inside the box: leave along the box axis needing the least travel.
                float best = float.MaxValue;
                n = Vector3.UnitY;
                for (int i = 0; i < 3; i++)
                {
                    var axis = s.Axis(i);
                    float h = s.Extent(i);
                    float s0 = Vector3.Dot(p0 - s.Center, axis), s1 = Vector3.Dot(p1 - s.Center, axis);
                    float plus = h - MathF.Min(s0, s1);
                    float minus = MathF.Max(s0, s1) + h;
                    if (plus < best) { best = plus; n = axis; }
                    if (minus < best) { best = minus; n = -axis; }
                }
                dist = -best;
                onShape = onSeg;
                return true;
            }
        }
    }

    /// <summary>Of the box faces a surface point lies on, the normal closest to <paramref name="up"/>.</summary>
    private static Vector3 FaceNormalAt(in WorldShape box, Vector3 point, Vector3 up)
    {
        var l = box.ToLocal(point);
        var best = Vector3.Zero;
        float bestDot = float.NegativeInfinity;
        for (int i = 0; i < 3; i++)
        {
            float li = Geometry.Comp(l, i), h = box.Extent(i);
            if (MathF.Abs(li) < h - 1e-3f) continue;
            var n = box.Axis(i) * (li >= 0f ? 1f : -1f);
            float d = Vector3.Dot(n, up);
            if (d > bestDot) { bestDot = d; best = n; }
        }
        return bestDot == float.NegativeInfinity ? up : best;
    }

    private static Vector3 Planar(Vector3 v, Vector3 up) => v - up * Vector3.Dot(v, up);
}
