/*
 * Collide picks a routine by the kinds of the two shapes and fills the caller's manifold with one
 * normal, pointing from b to a, and the contact points with their depths. Pairs with a sphere or
 * capsule reduce to closest points between centres, segments and boxes. Two boxes go through
 * BoxBox, which looks for the axis of least overlap and hands over to FaceContact or EdgeContact.
 * The class holds no state, but the order inside a routine matters: the normal must be set before
 * AddSegmentPoint or AddEndPoint runs, because both read it.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Contact generation between two world shapes. Points closer than <c>margin</c> apart count as contacts
/// (with a negative depth), which lets the solver stop bodies before they touch and keeps resting
/// contacts stable.
/// </summary>
internal static class Narrowphase
{
    /// <summary>
    /// Only the count is reset here, so a manifold can be reused from pair to pair. After a false
    /// result its normal may still be that of an earlier pair and must not be read.
    /// </summary>
    public static bool Collide(in WorldShape a, in WorldShape b, float margin, ref ContactManifold m)
    {
        m.Count = 0;
        bool hit;
        switch (a.Kind)
        {
            case ShapeKind.Sphere:
                // Any kind that is neither sphere nor capsule is handled as a box, here and in the
                // outer switch.
                hit = b.Kind switch
                {
                    ShapeKind.Sphere => SpherePair(a.Center, a.Radius, b.Center, b.Radius, margin, ref m),
                    ShapeKind.Capsule => SphereCapsule(a.Center, a.Radius, b, margin, ref m),
                    _ => SphereBox(a.Center, a.Radius, b, margin, ref m),
                };
                break;
            case ShapeKind.Capsule:
                switch (b.Kind)
                {
                    case ShapeKind.Sphere:
                        // Mixed pairs have a routine for one order only. The other order swaps the
                        // arguments, and Flip then restores the normal's direction from b to a.
                        hit = SphereCapsule(b.Center, b.Radius, a, margin, ref m);
                        m.Flip();
                        break;
                    case ShapeKind.Capsule:
                        hit = CapsuleCapsule(a, b, margin, ref m);
                        break;
                    default:
                        hit = CapsuleBox(a, b, margin, ref m);
                        break;
                }
                break;
            default:
                switch (b.Kind)
                {
                    case ShapeKind.Sphere:
                        hit = SphereBox(b.Center, b.Radius, a, margin, ref m);
                        m.Flip();
                        break;
                    case ShapeKind.Capsule:
                        hit = CapsuleBox(b, a, margin, ref m);
                        m.Flip();
                        break;
                    default:
                        hit = BoxBox(a, b, margin, ref m);
                        break;
                }
                break;
        }
        return hit && m.Count > 0;
    }

    /// <summary>True when the two shapes touch or overlap (no contact points are kept).</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        // The bounds reject distant pairs before the costlier shape test. With a margin of 0,
        // shapes that just touch (depth 0) still count as overlapping.
        if (!a.Bounds.Overlaps(b.Bounds)) return false;
        var m = new ContactManifold();
        return Collide(a, b, 0f, ref m) && m.MaxDepth >= 0f;
    }

    /// <summary>
    /// Depth is the sum of the radii less the centre distance. Radii of 0.5 and 0.5 at distance
    /// 1.02 give -0.02, which a margin of 0.05 keeps and a margin of 0.01 rejects.
    /// </summary>
    private static bool SpherePair(Vector3 ca, float ra, Vector3 cb, float rb, float margin, ref ContactManifold m)
    {
        var d = ca - cb;
        float dist = d.Length();
        float depth = ra + rb - dist;
        if (depth < -margin) return false;
        // Coincident centres have no direction between them, so up is used rather than dividing by
        // zero.
        var n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        m.Normal = n;
        m.Add(Mid(cb + n * rb, ca - n * ra), depth);
        return true;
    }

    private static bool SphereCapsule(Vector3 c, float r, in WorldShape cap, float margin, ref ContactManifold m)
    {
        // Only the nearest point of the capsule's segment matters, so the capsule acts as a sphere
        // of its radius placed there.
        var q = Geometry.ClosestPointOnSegment(c, cap.P0, cap.P1, out _);
        return SpherePair(c, r, q, cap.Radius, margin, ref m);
    }

    private static bool SphereBox(Vector3 c, float r, in WorldShape box, float margin, ref ContactManifold m)
    {
        var q = Geometry.ClosestPointOnBox(c, box);
        var d = c - q;
        float dist = d.Length();
        // A distance of about zero means the centre is on or in the box, where centre minus
        // closest point gives no usable normal.
        if (dist > 1e-6f)
        {
            float depth = r - dist;
            if (depth < -margin) return false;
            var n = d / dist;
            m.Normal = n;
            m.Add(Mid(q, c - n * r), depth);
            return true;
        }
        // The centre is inside the box: leave through the nearest face.
        var l = box.ToLocal(c);
        int axis = 0;
        float least = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            // Distance from the centre to the nearer face on this axis. With half extents (1, 2,
            // 3) and a local centre of (0.7, 0, 0) the values are 0.3, 2 and 3, so X wins and the
            // depth becomes r + 0.3.
            float pen = box.Extent(i) - MathF.Abs(Geometry.Comp(l, i));
            if (pen < least) { least = pen; axis = i; }
        }
        var normal = box.Axis(axis) * (Geometry.Comp(l, axis) >= 0f ? 1f : -1f);
        m.Normal = normal;
        m.Add(c, r + least);
        return true;
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, float margin, ref ContactManifold m)
    {
        float r = a.Radius + b.Radius;
        float distSq = Geometry.ClosestPointsSegmentSegment(a.P0, a.P1, b.P0, b.P1, out _, out _, out var ca, out var cb);
        // Comparing squares puts off the square root until the pair is known to be within reach.
        if (distSq > (r + margin) * (r + margin)) return false;
        float dist = MathF.Sqrt(distSq);
        Vector3 n;
        if (dist > 1e-6f) n = (ca - cb) / dist;
        else
        {
            // The segments meet, so their closest points give no direction. The normal is taken
            // perpendicular to both segments, or to a's alone when they are parallel, and then
            // turned to a's side so that it still runs from b to a.
            var cross = Vector3.Cross(a.P1 - a.P0, b.P1 - b.P0);
            n = cross.LengthSquared() > 1e-12f ? Vector3.Normalize(cross) : Geometry.AnyPerpendicular(Geometry.SafeNormalize(a.P1 - a.P0, Vector3.UnitY));
            if (Vector3.Dot(n, a.Center - b.Center) < 0f) n = -n;
        }
        m.Normal = n;
        m.Add(Mid(cb + n * b.Radius, ca - n * a.Radius), r - dist);

        // Nearly parallel capsules lying along each other need two points to rest without rocking.
        var da = a.P1 - a.P0;
        var db = b.P1 - b.P0;
        float la = da.Length(), lb = db.Length();
        // A capsule this short is practically a sphere: one point is enough, and dividing by its
        // length below would be unreliable.
        if (la < 1e-4f || lb < 1e-4f) return true;
        // The squared length is the squared sine of the angle between the segments, so 0.0025 is a
        // sine of 0.05, or nearly 3 degrees.
        if (Vector3.Cross(da / la, db / lb).LengthSquared() > 0.0025f) return true;
        // Each end is tried against the other segment. If a spans 0 to 4 along a line and b lies
        // beside it from 1 to 3, only b's ends fall within the other's span, at t = 0.25 and 0.75,
        // and they become the extra points.
        AddSegmentPoint(a.P0, b.P0, b.P1, a.Radius, b.Radius, margin, ref m, false);
        AddSegmentPoint(a.P1, b.P0, b.P1, a.Radius, b.Radius, margin, ref m, false);
        AddSegmentPoint(b.P0, a.P0, a.P1, b.Radius, a.Radius, margin, ref m, true);
        AddSegmentPoint(b.P1, a.P0, a.P1, b.Radius, a.Radius, margin, ref m, true);
        return true;
    }

    private static void AddSegmentPoint(Vector3 end, Vector3 s0, Vector3 s1, float rEnd, float rSeg, float margin, ref ContactManifold m, bool endIsB)
    {
        var q = Geometry.ClosestPointOnSegment(end, s0, s1, out float t);
        // An end beyond the other segment's span, or level with its tip, adds nothing here.
        if (t <= 0f || t >= 1f) return;
        float dist = (end - q).Length();
        float depth = rEnd + rSeg - dist;
        if (depth < -margin) return;
        var n = m.Normal;
        // The normal runs from b to a, so a's surface point lies against the normal and b's along
        // it. endIsB tells which of the two the end belongs to.
        var pa = endIsB ? q - n * rSeg : end - n * rEnd;
        var pb = endIsB ? end + n * rEnd : q + n * rSeg;
        AddDistinct(ref m, Mid(pa, pb), depth);
    }

    private static bool CapsuleBox(in WorldShape cap, in WorldShape box, float margin, ref ContactManifold m)
    {
        float r = cap.Radius;
        float distSq = Geometry.ClosestSegmentBox(cap.P0, cap.P1, box, out float t, out var onSeg, out var onBox);
        // The segment is a line without thickness, so the radius is added to the reach here.
        if (distSq > (r + margin) * (r + margin)) return false;
        if (distSq > 1e-10f)
        {
            float dist = MathF.Sqrt(distSq);
            var n = (onSeg - onBox) / dist;
            m.Normal = n;
            m.Add(Mid(onBox, onSeg - n * r), r - dist);
            // The segment's ends give the extra points that let a lying capsule rest flat.
            if (t > 0.01f) AddEndPoint(cap.P0, r, box, margin, ref m);
            // An end is tried only when the closest point is not already practically at that end,
            // which would repeat the main contact.
            if (t < 0.99f) AddEndPoint(cap.P1, r, box, margin, ref m);
            return true;
        }
        // The segment itself enters the box: push out along the box axis that needs the least travel.
        float best = float.MaxValue;
        Vector3 bestN = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float h = box.Extent(i);
            float s0 = Vector3.Dot(cap.P0 - box.Center, axis), s1 = Vector3.Dot(cap.P1 - box.Center, axis);
            // Travel that brings the lowest end clear of the box's far face on the plus side;
            // minus is the same the other way. With h = 1, r = 0.5 and ends at 0.8 and 3, plus is
            // 0.7 and minus 4.5, so the capsule leaves along the plus axis.
            float plus = h + r - MathF.Min(s0, s1);
            float minus = MathF.Max(s0, s1) + r + h;
            if (plus < best) { best = plus; bestN = axis; }
            if (minus < best) { best = minus; bestN = -axis; }
        }
        m.Normal = bestN;
        // Position of the exit face along the normal. Both ends are measured against this one
        // plane, so a capsule sunk in lengthwise gets a point at each end.
        float face = Vector3.Dot(box.Center, bestN) + FaceExtent(box, bestN);
        AddDeepEnd(cap.P0, r, bestN, face, margin, ref m);
        AddDeepEnd(cap.P1, r, bestN, face, margin, ref m);
        if (m.Count == 0) m.Add(onSeg, best);
        return true;
    }

    /// <summary>
    /// Half the box's width as seen along n. For n on the box's own X axis it is just
    /// HalfExtents.X; for n halfway between X and Y with half extents 1 and 2 it is about 2.12.
    /// </summary>
    private static float FaceExtent(in WorldShape box, Vector3 n)
        => MathF.Abs(Vector3.Dot(box.AxisX, n)) * box.HalfExtents.X
         + MathF.Abs(Vector3.Dot(box.AxisY, n)) * box.HalfExtents.Y
         + MathF.Abs(Vector3.Dot(box.AxisZ, n)) * box.HalfExtents.Z;

    private static void AddDeepEnd(Vector3 end, float r, Vector3 n, float face, float margin, ref ContactManifold m)
    {
        float depth = face - (Vector3.Dot(end, n) - r);
        if (depth >= -margin) m.Add(end - n * r, depth);
    }

    private static void AddEndPoint(Vector3 end, float r, in WorldShape box, float margin, ref ContactManifold m)
    {
        var q = Geometry.ClosestPointOnBox(end, box);
        var d = end - q;
        float dist = d.Length();
        // An end on or in the box gives no direction to compare with the main normal.
        if (dist < 1e-6f) return;
        // Only ends that touch the same side as the main contact belong to this manifold.
        if (Vector3.Dot(d / dist, m.Normal) < 0.95f) return;
        float depth = r - dist;
        if (depth < -margin) return;
        AddDistinct(ref m, Mid(q, end - m.Normal * r), depth);
    }

    private static void AddDistinct(ref ContactManifold m, Vector3 p, float depth)
    {
        // Points closer than 0.01 (squared 0.0001) count as the same one. The first keeps its
        // place and depth.
        for (int i = 0; i < m.Count; i++)
            if ((m.Points[i] - p).LengthSquared() < 1e-4f) return;
        m.Add(p, depth);
    }

    private static Vector3 Mid(Vector3 a, Vector3 b) => (a + b) * 0.5f;

    // ---- box against box: separating axes, then clipping of the incident face ----

    private static bool BoxBox(in WorldShape a, in WorldShape b, float margin, ref ContactManifold m)
    {
        // Points from a to b, the opposite of the manifold's normal; the contact routines below
        // turn the sign round.
        var d = b.Center - a.Center;
        float best = float.MaxValue;
        int type = -1, ia = 0, ib = 0;
        Vector3 bestAxis = default;

        for (int i = 0; i < 3; i++)
        {
            // One axis with a gap wider than the margin proves the boxes apart, so the search ends
            // at once.
            if (!TestAxis(a, b, a.Axis(i), d, margin, out float o)) return false;
            if (o < best) { best = o; type = 0; ia = i; bestAxis = a.Axis(i); }
        }
        for (int i = 0; i < 3; i++)
        {
            if (!TestAxis(a, b, b.Axis(i), d, margin, out float o)) return false;
            // A face of b must be shallower than a's best by a small amount. On a near tie a stays
            // the reference box, so rounding doesn't make the choice jump between steps.
            if (o < best * 0.999f - 1e-4f) { best = o; type = 1; ib = i; bestAxis = b.Axis(i); }
        }
        // Edge axes are measured against the best face, not just the best so far: with a face
        // overlap of 0.1, an edge axis needs less than 0.09.
        float faceBest = best;
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            var l = Vector3.Cross(a.Axis(i), b.Axis(j));
            float len = l.Length();
            // Nearly parallel edges give a cross product close to zero, too short to normalise
            // into a dependable axis.
            if (len < 1e-3f) continue;
            l /= len;
            if (!TestAxis(a, b, l, d, margin, out float o)) return false;
            // Faces are preferred: an edge axis wins only when clearly shallower.
            if (o < faceBest * 0.95f - 0.005f && o < best) { best = o; type = 2; ia = i; ib = j; bestAxis = l; }
        }

        if (type == 2) return EdgeContact(a, b, ia, ib, bestAxis, d, best, ref m);
        if (type == 0) return FaceContact(a, b, ia, d, margin, false, ref m);
        // With b as the reference the direction is negated to run from b to a, and the flag tells
        // FaceContact which way the normal goes.
        return FaceContact(b, a, ib, -d, margin, true, ref m);
    }

    private static bool TestAxis(in WorldShape a, in WorldShape b, Vector3 l, Vector3 d, float margin, out float overlap)
    {
        float ra = FaceExtent(a, l), rb = FaceExtent(b, l);
        // Half widths added, less the centre distance along l: 1 and 1 with centres 1.8 apart
        // overlap by 0.2. A negative value is a gap.
        overlap = ra + rb - MathF.Abs(Vector3.Dot(d, l));
        return overlap >= -margin;
    }

    /// <param name="refIsB">True when the reference box is the pair's B (so the normal keeps its sense).</param>
    private static bool FaceContact(in WorldShape reference, in WorldShape incident, int axis, Vector3 toIncident, float margin, bool refIsB, ref ContactManifold m)
    {
        var nf = reference.Axis(axis);
        if (Vector3.Dot(nf, toIncident) < 0f) nf = -nf;

        // The incident face is the one most directly facing the reference face: the axis best
        // aligned with nf is chosen, then its sign is set against nf.
        int k = 0;
        float bestDot = -1f;
        for (int i = 0; i < 3; i++)
        {
            float dot = MathF.Abs(Vector3.Dot(incident.Axis(i), nf));
            if (dot > bestDot) { bestDot = dot; k = i; }
        }
        var ni = incident.Axis(k);
        if (Vector3.Dot(ni, nf) > 0f) ni = -ni;
        var fc = incident.Center + ni * incident.Extent(k);
        var u = incident.Axis((k + 1) % 3) * incident.Extent((k + 1) % 3);
        var v = incident.Axis((k + 2) % 3) * incident.Extent((k + 2) % 3);

        // Four corners cut by four planes, each adding at most one to a convex polygon, make at
        // most eight, so 16 places are enough.
        Span<Vector3> poly = stackalloc Vector3[16];
        Span<Vector3> tmp = stackalloc Vector3[16];
        poly[0] = fc + u + v;
        poly[1] = fc - u + v;
        poly[2] = fc - u - v;
        poly[3] = fc + u - v;
        int count = 4;
        for (int s = 1; s <= 2; s++)
        {
            int j = (axis + s) % 3;
            var sideAxis = reference.Axis(j);
            float c = Vector3.Dot(sideAxis, reference.Center);
            float h = reference.Extent(j);
            // The two clips keep the part between the side planes: centre 5 and half extent 2
            // leave 3 to 7. They write to tmp and back to poly, so the result is in poly after
            // each round.
            count = Clip(poly, count, tmp, sideAxis, c + h);
            count = Clip(tmp, count, poly, -sideAxis, -c + h);
            if (count == 0) return false;
        }

        float facePlane = Vector3.Dot(nf, reference.Center) + reference.Extent(axis);
        // nf points from the reference to the incident box, so it already runs from b to a only
        // when the reference is b.
        m.Normal = refIsB ? nf : -nf;
        for (int i = 0; i < count && m.Count < ContactManifold.Capacity; i++)
        {
            // How far the corner lies behind the reference face. Corners in front of it by more
            // than the margin are dropped, and the others are placed halfway between corner and
            // face.
            float depth = facePlane - Vector3.Dot(nf, poly[i]);
            if (depth < -margin) continue;
            m.Add(poly[i] + nf * (depth * 0.5f), depth);
        }
        return m.Count > 0;
    }

    /// <summary>Sutherland-Hodgman clip of a polygon by the half space dot(n, x) &lt;= offset.</summary>
    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 n, float offset)
    {
        int outCount = 0;
        if (count == 0) return 0;
        // Starting from the last corner makes the closing edge get clipped too.
        var prev = input[count - 1];
        float prevD = Vector3.Dot(n, prev) - offset;
        for (int i = 0; i < count; i++)
        {
            var cur = input[i];
            float curD = Vector3.Dot(n, cur) - offset;
            if (curD <= 0f)
            {
                // The edge crosses the plane, so the two distances differ and the division is
                // defined. With prevD = 1 and curD = -3 the crossing lies a quarter of the way
                // from prev to cur.
                if (prevD > 0f && outCount < output.Length) output[outCount++] = prev + (cur - prev) * (prevD / (prevD - curD));
                if (outCount < output.Length) output[outCount++] = cur;
            }
            else if (prevD <= 0f && outCount < output.Length)
            {
                output[outCount++] = prev + (cur - prev) * (prevD / (prevD - curD));
            }
            prev = cur;
            prevD = curD;
        }
        return outCount;
    }

    private static bool EdgeContact(in WorldShape a, in WorldShape b, int ia, int ib, Vector3 l, Vector3 d, float overlap, ref ContactManifold m)
    {
        // With l pointing from a to b, the touching edge is a's furthest along l and b's furthest
        // against it.
        if (Vector3.Dot(l, d) < 0f) l = -l;
        var pa = a.Center;
        for (int k = 0; k < 3; k++)
        {
            // The edge runs along this axis, so only the other two axes decide which of the four
            // parallel edges is meant. pa ends up at that edge's middle.
            if (k == ia) continue;
            var ax = a.Axis(k);
            pa += ax * (a.Extent(k) * (Vector3.Dot(ax, l) >= 0f ? 1f : -1f));
        }
        var pb = b.Center;
        for (int k = 0; k < 3; k++)
        {
            if (k == ib) continue;
            var ax = b.Axis(k);
            pb += ax * (b.Extent(k) * (Vector3.Dot(ax, l) <= 0f ? 1f : -1f));
        }
        var ea = a.Axis(ia) * a.Extent(ia);
        var eb = b.Axis(ib) * b.Extent(ib);
        Geometry.ClosestPointsSegmentSegment(pa - ea, pa + ea, pb - eb, pb + eb, out _, out _, out var ca, out var cb);
        m.Normal = -l;
        // The depth is the overlap found on the separating axis; the closest points of the two
        // edges only supply the position.
        m.Add(Mid(ca, cb), overlap);
        return true;
    }
}
