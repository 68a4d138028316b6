/*
 * Answers ray, sphere-sweep and overlap queries in two phases: the world's spatial hash gathers
 * colliders whose bounds meet the query's box, then the filter and an exact shape test decide.
 * Casts go through Prepare, which checks the input, syncs transforms and fills the candidate list;
 * overlap queries sync and fill it themselves. The candidate and hit lists are reused between
 * calls, so one query must not start while another runs on the same instance.
 */
using System.Numerics;

namespace Engine;

/// <summary>Ray, sweep and overlap queries of one physics world.</summary>
internal sealed class PhysicsQueries
{
    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly PhysicsWorld _world;
    private readonly List<Collider> _candidates = new();
    private readonly List<RaycastHit> _hits = new();

    public PhysicsQueries(PhysicsWorld world) => _world = world;

    /// <summary>
    /// UseGlobal reads the world's setting at the time of this call; the ignored body and collider
    /// start out null.
    /// </summary>
    public QueryFilter Filter(int layerMask, QueryTriggerInteraction triggers)
        => new(layerMask, triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && _world.QueriesHitTriggers));

    /// <summary>The nearest surface along the cast (a ray when <paramref name="radius"/> is 0).</summary>
    public bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, in QueryFilter filter, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(origin, ref direction, radius, ref maxDistance, filter)) return false;
        // MaxValue doubles as the "nothing hit" mark tested at the end.
        float best = float.MaxValue;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (!filter.Accepts(c)) continue;
            // The limit shrinks to the nearest hit so far: after a hit at 5, a surface at 8 is
            // already rejected inside ShapeCast.
            if (!ShapeCast.Cast(c.Shape, origin, direction, MathF.Min(maxDistance, best), radius, out float t, out var p, out var n)) continue;
            // ShapeCast lets a distance equal to the limit through, so on a tie the first collider
            // found stays.
            if (t >= best) continue;
            best = t;
            hit = new RaycastHit { Point = p, Normal = n, Distance = t, Collider = c };
        }
        _candidates.Clear();
        return best != float.MaxValue;
    }

    /// <summary>Every surface along the cast, nearest first, into <paramref name="results"/> (as many as fit).</summary>
    public int CastAll(Vector3 origin, Vector3 direction, float radius, float maxDistance, in QueryFilter filter, Span<RaycastHit> results)
    {
        CollectAll(origin, direction, radius, maxDistance, filter);
        // The hits are already sorted, so a span of 2 given 5 hits receives the two nearest.
        int n = Math.Min(results.Length, _hits.Count);
        for (int i = 0; i < n; i++) results[i] = _hits[i];
        _hits.Clear();
        return n;
    }

    public RaycastHit[] CastAll(Vector3 origin, Vector3 direction, float radius, float maxDistance, in QueryFilter filter)
    {
        CollectAll(origin, direction, radius, maxDistance, filter);
        var array = _hits.ToArray();
        _hits.Clear();
        return array;
    }

    private void CollectAll(Vector3 origin, Vector3 direction, float radius, float maxDistance, in QueryFilter filter)
    {
        // Cleared before Prepare can refuse the input, so a refused cast yields no hits.
        _hits.Clear();
        if (!Prepare(origin, ref direction, radius, ref maxDistance, filter)) return;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (!filter.Accepts(c)) continue;
            if (!ShapeCast.Cast(c.Shape, origin, direction, maxDistance, radius, out float t, out var p, out var n)) continue;
            _hits.Add(new RaycastHit { Point = p, Normal = n, Distance = t, Collider = c });
        }
        _candidates.Clear();
        // List.Sort is unstable, so hits at equal distance come in no fixed order.
        if (_hits.Count > 1) _hits.Sort(ByDistance);
    }

    private bool Prepare(Vector3 origin, ref Vector3 direction, float radius, ref float maxDistance, in QueryFilter filter)
    {
        _candidates.Clear();
        float len = direction.Length();
        // Refuses a direction too short to normalize, NaN and negative distances; a distance of 0
        // passes.
        if (len < 1e-9f || float.IsNaN(len) || maxDistance < 0f || float.IsNaN(maxDistance)) return false;
        // With a unit direction, distances are world units: (0,0,5) with a limit of 10 reaches 10,
        // not 50.
        direction /= len;
        // Must run before the hash query, which would otherwise search outdated cells and bounds.
        _world.SyncIfAuto();
        // Infinity times a zero component would put NaN in the box. The 1e5 bounds only the
        // candidate search; the exact test keeps the caller's limit.
        var reach = float.IsFinite(maxDistance) ? maxDistance : 1e5f;
        var box = Aabb.FromSegment(origin, origin + direction * reach, radius);
        _world.Hash.Query(box, _candidates, !filter.HitTriggers, filter.LayerMask);
        return true;
    }

    /// <summary>Colliders overlapping a shape, into the list (cleared first).</summary>
    public void Overlap(in WorldShape shape, in QueryFilter filter, List<Collider> results)
    {
        results.Clear();
        _world.SyncIfAuto();
        _candidates.Clear();
        _world.Hash.Query(shape.Bounds, _candidates, !filter.HitTriggers, filter.LayerMask);
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (filter.Accepts(c) && Narrowphase.Overlaps(shape, c.Shape)) results.Add(c);
        }
        _candidates.Clear();
    }

    /// <summary>
    /// Stops once the span is full, keeping the first matches in candidate order rather than the
    /// nearest.
    /// </summary>
    public int Overlap(in WorldShape shape, in QueryFilter filter, Span<Collider> results)
    {
        _world.SyncIfAuto();
        _candidates.Clear();
        _world.Hash.Query(shape.Bounds, _candidates, !filter.HitTriggers, filter.LayerMask);
        int n = 0;
        for (int i = 0; i < _candidates.Count && n < results.Length; i++)
        {
            var c = _candidates[i];
            if (filter.Accepts(c) && Narrowphase.Overlaps(shape, c.Shape)) results[n++] = c;
        }
        _candidates.Clear();
        return n;
    }

    /// <summary>
    /// Ends at the first confirmed overlap and collects nothing.
    /// </summary>
    public bool Check(in WorldShape shape, in QueryFilter filter)
    {
        _world.SyncIfAuto();
        _candidates.Clear();
        _world.Hash.Query(shape.Bounds, _candidates, !filter.HitTriggers, filter.LayerMask);
        bool any = false;
        for (int i = 0; i < _candidates.Count && !any; i++)
        {
            var c = _candidates[i];
            any = filter.Accepts(c) && Narrowphase.Overlaps(shape, c.Shape);
        }
        _candidates.Clear();
        return any;
    }
}
