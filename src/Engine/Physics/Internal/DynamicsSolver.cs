/*
 * Advances the dynamic bodies of a world by one time step, with Step as the single entry point.
 * Each body first takes in its forces, then touching or nearly touching collider pairs become
 * pooled constraints, which are prepared once and solved in two separate rounds, for velocity and
 * for overlap, before poses are written back. The stages talk through fields on the bodies
 * (velocities, pseudo-velocities, SolverIndex) and through impulses accumulated on the contact
 * points, so their order matters. The lists are reused scratch space, so one instance cannot run
 * two steps at once.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Rigid-body simulation: integrates forces, builds contacts between dynamic bodies and everything
/// solid around them, solves them with sequential impulses (friction included) and corrects overlap
/// with separate pseudo-velocities, so resting bodies neither sink nor gain energy.
/// </summary>
internal sealed class DynamicsSolver
{
    /// <summary>
    /// Overlap up to this depth is left alone, so resting contacts stay in touch instead of being
    /// pushed apart and found again.
    /// </summary>
    private const float Slop = 0.005f;
    /// <summary>
    /// Share of the overlap beyond Slop that one step tries to remove; MaxFixSpeed caps the
    /// resulting speed so deep overlaps do not eject bodies violently.
    /// </summary>
    private const float PositionFix = 0.4f;
    private const float MaxFixSpeed = 5f;
    /// <summary>
    /// Approach speed that must be exceeded before restitution applies; without it, the speed
    /// gravity adds each step would keep resting bodies hopping.
    /// </summary>
    private const float BounceThreshold = 1f;

    private readonly List<Rigidbody> _dynamic = new();
    private readonly List<ContactConstraint> _constraints = new();
    private readonly List<ContactConstraint> _pool = new();
    private readonly List<Collider> _candidates = new();

    /// <summary>
    /// Expects dt above zero, since the solving stages divide by it. With no dynamic bodies it
    /// returns early, after resetting every SolverIndex.
    /// </summary>
    public void Step(PhysicsWorld world, float dt)
    {
        _dynamic.Clear();
        var bodies = world.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            // The index doubles as a marker: -1 means the solver does not move this body, zero or
            // more is its place in _dynamic. BuildContacts and AddConstraint rely on both
            // meanings, so it is set for every body before either runs.
            b.SolverIndex = -1;
            if (!b.IsDynamic) continue;
            b.SolverIndex = _dynamic.Count;
            _dynamic.Add(b);
        }
        if (_dynamic.Count == 0) return;

        // All bodies are integrated before any contact is built, because the contact margins use
        // the new velocities of both bodies.
        for (int i = 0; i < _dynamic.Count; i++) IntegrateForces(_dynamic[i], world.Gravity, dt);
        BuildContacts(world, dt);
        // Every constraint is prepared before the first impulse, so bounce speeds come from the
        // approach velocities and not from partly solved ones.
        for (int i = 0; i < _constraints.Count; i++) Prepare(_constraints[i], dt);
        // Impulses at one contact disturb its neighbours, so the whole list is swept repeatedly; a
        // setting of zero or less still gives one sweep.
        int iterations = Math.Max(1, world.SolverIterations);
        for (int it = 0; it < iterations; it++)
            for (int i = 0; i < _constraints.Count; i++) SolveVelocity(_constraints[i], dt);
        for (int it = 0; it < iterations; it++)
            for (int i = 0; i < _constraints.Count; i++) SolvePosition(_constraints[i], dt);
        for (int i = 0; i < _dynamic.Count; i++) IntegratePose(_dynamic[i], dt);

        // Pooled constraints let go of their bodies, so a destroyed body is not kept alive until the pool turns over.
        for (int i = 0; i < _constraints.Count; i++)
        {
            var k = _constraints[i];
            k.A = k.B = null;
            _pool.Add(k);
        }
        _constraints.Clear();
    }

    /// <summary>
    /// Turns the accumulated forces and impulses into velocity and resets the per-step state.
    /// Forces are scaled by dt, impulses are not.
    /// </summary>
    private static void IntegrateForces(Rigidbody b, Vector3 gravity, float dt)
    {
        b.RefreshMassProperties();
        // A version mismatch means the transform changed since the body last synchronised with it,
        // so the pose is read again before the inertia and contacts depend on it.
        if (b.Transform.Version != b.PoseTransformVersion) b.ReadPose();
        b.UpdateWorldInertia();
        var lf = b.LinearFactor;
        var v = b.LinearVelocity;
        if (b.UseGravity) v += b.Gravity(gravity) * dt;
        v += (b.ForceAccum * dt + b.ImpulseAccum) * b.InvMass;
        var w = b.AngularVel + b.InvInertiaWorld.Mul(b.TorqueAccum * dt + b.AngularImpulseAccum);
        // Dividing by 1 + drag * dt can slow the body but never reverse it, however large the
        // drag: drag 5 at dt 0.02 gives a factor of 1 / 1.1, about 0.91.
        if (b.Drag > 0f) v *= 1f / (1f + b.Drag * dt);
        if (b.AngularDrag > 0f) w *= 1f / (1f + b.AngularDrag * dt);
        b.LinearVelocity = v * lf;
        // Kept before contacts change the velocity, so it still holds the speed the body arrived
        // with.
        b.ImpactVelocity = b.LinearVelocity;
        b.AngularVel = w * b.AngularFactor;
        b.ForceAccum = b.TorqueAccum = b.ImpulseAccum = b.AngularImpulseAccum = Vector3.Zero;
        b.PseudoVelocity = b.PseudoAngular = Vector3.Zero;
    }

    /// <summary>
    /// Finds the pairs for each solid collider of each dynamic body and turns every manifold into a
    /// constraint.
    /// </summary>
    private void BuildContacts(PhysicsWorld world, float dt)
    {
        var manifold = new ContactManifold();
        for (int i = 0; i < _dynamic.Count; i++)
        {
            var body = _dynamic[i];
            var colliders = body.Colliders;
            for (int k = 0; k < colliders.Count; k++)
            {
                var c = colliders[k];
                if (c.IsTrigger) continue;
                c.RefreshShape();
                // The search widens by the distance covered this step, so a contact exists before
                // the surfaces meet: at speed 10 and dt 0.02 that adds 0.2. SolveVelocity then
                // limits how fast the gap closes.
                float reach = world.ContactOffset * 2f + body.LinearVelocity.Length() * dt;
                _candidates.Clear();
                world.Hash.Query(c.Shape.Bounds.Expanded(reach + 0.05f), _candidates);
                for (int j = 0; j < _candidates.Count; j++)
                {
                    var o = _candidates[j];
                    if (o.IsTrigger || ReferenceEquals(o, c)) continue;
                    var ob = o.Body;
                    if (ReferenceEquals(ob, body)) continue;
                    // Two dynamic bodies find each other twice; only the one with the lower index
                    // keeps the pair, or the contact would be solved double. Bodies at -1 never
                    // search, so their pairs are always kept.
                    if (!ReferenceEquals(ob, null) && ob.SolverIndex >= 0 && ob.SolverIndex < body.SolverIndex) continue;
                    if (o is CharacterController cc && !cc.DetectCollisions) continue;
                    if (!world.ShouldInteract(c, o)) continue;
                    float margin = reach;
                    if (!ReferenceEquals(ob, null) && ob.SolverIndex >= 0) margin += ob.LinearVelocity.Length() * dt;
                    if (!Narrowphase.Collide(c.Shape, o.Shape, margin, ref manifold)) continue;
                    AddConstraint(body, c, o, manifold);
                }
            }
        }
        _candidates.Clear();
    }

    private void AddConstraint(Rigidbody body, Collider c, Collider other, in ContactManifold m)
    {
        ContactConstraint k;
        if (_pool.Count > 0)
        {
            k = _pool[^1];
            _pool.RemoveAt(_pool.Count - 1);
        }
        else k = new ContactConstraint();
        var ob = other.Body;
        k.A = body;
        // B stays null for anything the solver does not move. Such a surface acts as if it had
        // infinite mass, and only its velocity matters.
        k.B = !ReferenceEquals(ob, null) && ob.SolverIndex >= 0 ? ob : null;
        k.Normal = m.Normal;
        k.Friction = (c.Friction + other.Friction) * 0.5f;
        k.Restitution = MathF.Max(c.Bounciness, other.Bounciness);
        k.Count = m.Count;
        if (k.B == null)
        {
            if (!ReferenceEquals(ob, null))
            {
                // The surface's own motion enters the relative velocity, so friction can carry a
                // body along on a moving platform.
                k.SurfaceVelocityB = ob.IsDriven ? ob.DriverVelocity : ob.LinearVelocity;
                k.SurfaceAngularB = ob.AngularVel;
                k.SurfaceOriginB = ob.Transform.Position;
            }
            else
            {
                k.SurfaceVelocityB = other is CharacterController cc ? cc.Velocity : Vector3.Zero;
                k.SurfaceAngularB = Vector3.Zero;
                k.SurfaceOriginB = Vector3.Zero;
            }
        }
        for (int i = 0; i < m.Count; i++)
        {
            ref var p = ref k.Points[i];
            // Clearing the point matters because constraints are pooled: accumulated impulses from
            // an earlier use would otherwise count as already applied.
            p = default;
            p.RA = m.Points[i] - body.ComPosition;
            p.RB = k.B == null ? m.Points[i] - k.SurfaceOriginB : m.Points[i] - k.B.ComPosition;
            p.Depth = m.Depths[i];
        }
        _constraints.Add(k);
    }

    private static void Prepare(ContactConstraint k, float dt)
    {
        var a = k.A;
        var b = k.B;
        var n = k.Normal;
        // The first point chooses the friction directions for the whole manifold. Tangent1 follows
        // the sliding there; when sliding is too slow to give a direction, any perpendicular does.
        var relative = RelativeVelocity(k, k.Points[0]);
        var tangentVel = relative - n * Vector3.Dot(relative, n);
        k.Tangent1 = tangentVel.LengthSquared() > 1e-6f ? Vector3.Normalize(tangentVel) : Geometry.AnyPerpendicular(n);
        k.Tangent2 = Vector3.Cross(n, k.Tangent1);
        for (int i = 0; i < k.Count; i++)
        {
            ref var p = ref k.Points[i];
            p.NormalMass = InverseMass(a, b, p.RA, p.RB, n);
            p.TangentMass1 = InverseMass(a, b, p.RA, p.RB, k.Tangent1);
            p.TangentMass2 = InverseMass(a, b, p.RA, p.RB, k.Tangent2);
            float vn = Vector3.Dot(RelativeVelocity(k, p), n);
            // Negative vn means approaching, as the normal points towards A. With restitution 0.5,
            // vn = -4 gives a bounce of 2, while vn = -0.8 gives none.
            p.Bounce = k.Restitution > 0f && vn < -BounceThreshold ? -k.Restitution * vn : 0f;
        }
    }

    /// <summary>
    /// Sums how much a unit impulse along dir changes the relative speed at the point, from linear
    /// and angular parts of both bodies, and returns the reciprocal: the impulse per unit of speed
    /// change. Zero when nothing can move that way, which makes the impulses there zero too.
    /// </summary>
    private static float InverseMass(Rigidbody a, Rigidbody b, Vector3 ra, Vector3 rb, Vector3 dir)
    {
        float k = a.InvMass * Vector3.Dot(dir * dir, a.LinearFactor);
        var rna = Vector3.Cross(ra, dir);
        k += Vector3.Dot(Vector3.Cross(a.InvInertiaWorld.Mul(rna), ra), dir);
        if (b != null)
        {
            k += b.InvMass * Vector3.Dot(dir * dir, b.LinearFactor);
            var rnb = Vector3.Cross(rb, dir);
            k += Vector3.Dot(Vector3.Cross(b.InvInertiaWorld.Mul(rnb), rb), dir);
        }
        return k > 1e-12f ? 1f / k : 0f;
    }

    private static Vector3 RelativeVelocity(ContactConstraint k, in ContactPointData p)
    {
        var va = k.A.LinearVelocity + Vector3.Cross(k.A.AngularVel, p.RA);
        var vb = k.B != null
            ? k.B.LinearVelocity + Vector3.Cross(k.B.AngularVel, p.RB)
            : k.SurfaceVelocityB + Vector3.Cross(k.SurfaceAngularB, p.RB);
        return va - vb;
    }

    /// <summary>
    /// Pushes A by the impulse and B by its opposite, which conserves momentum between them; with B
    /// null only A changes.
    /// </summary>
    private static void ApplyImpulse(ContactConstraint k, in ContactPointData p, Vector3 impulse)
    {
        var a = k.A;
        a.LinearVelocity += impulse * a.InvMass * a.LinearFactor;
        a.AngularVel += a.InvInertiaWorld.Mul(Vector3.Cross(p.RA, impulse));
        var b = k.B;
        if (b == null) return;
        b.LinearVelocity -= impulse * b.InvMass * b.LinearFactor;
        b.AngularVel -= b.InvInertiaWorld.Mul(Vector3.Cross(p.RB, impulse));
    }

    private static void SolveVelocity(ContactConstraint k, float dt)
    {
        var n = k.Normal;
        for (int i = 0; i < k.Count; i++)
        {
            ref var p = ref k.Points[i];
            var rel = RelativeVelocity(k, p);
            float vn = Vector3.Dot(rel, n);
            // A gap may close within this step but no further; touching points aim for the bounce speed.
            float target = p.Depth < 0f ? p.Depth / dt : p.Bounce;
            float lambda = (target - vn) * p.NormalMass;
            float old = p.Jn;
            // The running total is clamped, not the single correction: a later sweep may take back
            // part of an earlier push, but the contact as a whole never pulls.
            p.Jn = MathF.Max(old + lambda, 0f);
            ApplyImpulse(k, p, n * (p.Jn - old));

            // Friction is bounded by the normal impulse gathered so far, per tangent: friction 0.5
            // and Jn 10 allow -5 to 5 along each.
            float limit = k.Friction * p.Jn;
            rel = RelativeVelocity(k, p);
            float lt1 = -Vector3.Dot(rel, k.Tangent1) * p.TangentMass1;
            old = p.Jt1;
            p.Jt1 = Math.Clamp(old + lt1, -limit, limit);
            ApplyImpulse(k, p, k.Tangent1 * (p.Jt1 - old));
            float lt2 = -Vector3.Dot(rel, k.Tangent2) * p.TangentMass2;
            old = p.Jt2;
            p.Jt2 = Math.Clamp(old + lt2, -limit, limit);
            ApplyImpulse(k, p, k.Tangent2 * (p.Jt2 - old));
        }
    }

    private static void SolvePosition(ContactConstraint k, float dt)
    {
        var n = k.Normal;
        var a = k.A;
        var b = k.B;
        for (int i = 0; i < k.Count; i++)
        {
            ref var p = ref k.Points[i];
            float error = p.Depth - Slop;
            if (error <= 0f) continue;
            var va = a.PseudoVelocity + Vector3.Cross(a.PseudoAngular, p.RA);
            var vb = b != null ? b.PseudoVelocity + Vector3.Cross(b.PseudoAngular, p.RB) : Vector3.Zero;
            float vn = Vector3.Dot(va - vb, n);
            // Example: depth 0.015 leaves an error of 0.01, and at dt 0.02 the target is 0.4 *
            // 0.01 / 0.02 = 0.2. Depth stays fixed during the sweeps; the pseudo-velocity already
            // gained is what shrinks lambda.
            float target = MathF.Min(PositionFix * error / dt, MaxFixSpeed);
            float lambda = (target - vn) * p.NormalMass;
            float old = p.JnPseudo;
            p.JnPseudo = MathF.Max(old + lambda, 0f);
            var impulse = n * (p.JnPseudo - old);
            a.PseudoVelocity += impulse * a.InvMass * a.LinearFactor;
            a.PseudoAngular += a.InvInertiaWorld.Mul(Vector3.Cross(p.RA, impulse));
            if (b == null) continue;
            b.PseudoVelocity -= impulse * b.InvMass * b.LinearFactor;
            b.PseudoAngular -= b.InvInertiaWorld.Mul(Vector3.Cross(p.RB, impulse));
        }
    }

    private static void IntegratePose(Rigidbody b, float dt)
    {
        float maxW = b.MaxAngularVelocity;
        if (b.AngularVel.LengthSquared() > maxW * maxW) b.AngularVel = Vector3.Normalize(b.AngularVel) * maxW;
        // The pseudo-velocity shifts the pose but is never added to the real velocity, and
        // IntegrateForces zeroes it next step.
        b.ComPosition += (b.LinearVelocity + b.PseudoVelocity) * dt;
        var w = (b.AngularVel + b.PseudoAngular) * b.AngularFactor;
        if (w.LengthSquared() > 1e-14f)
        {
            var q = b.Orientation;
            // First-order quaternion step, q + 0.5 * dt * w * q. It lengthens q slightly, hence
            // the normalisation.
            var spin = new Quaternion(w.X, w.Y, w.Z, 0f) * q;
            q = new Quaternion(q.X + spin.X * 0.5f * dt, q.Y + spin.Y * 0.5f * dt, q.Z + spin.Z * 0.5f * dt, q.W + spin.W * 0.5f * dt);
            b.Orientation = Quaternion.Normalize(q);
        }
        b.WritePose();
        // Read after WritePose, so it records the position the transform really has at the end of
        // the step.
        b.LastStepPosition = b.Transform.Position;
        b.LastStepRotation = b.Orientation;
    }
}
