/*
 * Forwards static calls to the PhysicsWorld of the current engine world and holds no state of its
 * own beyond constants. Ray and sphere casts share one path: a ray is a cast of radius zero, the
 * Ray overloads unpack into origin and direction, and the layer mask and trigger option become a
 * filter handed to the world's query object. Checks and overlaps first build a WorldShape from
 * their arguments and then go through the same filter. Casts and Check methods leave out layer 2
 * by default, whereas the Overlap methods default to all layers.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Physics settings and queries of the running world. Casts skip colliders they start inside; the
/// allocating forms (<c>...All</c>, <c>Overlap...</c>) return new arrays, the <c>NonAlloc</c> forms fill
/// the caller's array and return how many they wrote. Cast results are ordered nearest first.
/// </summary>
public static class Physics
{
    /// <summary>Every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>
    /// All 32 bits set (-1 as an int), so layer 31, which sits in the sign bit, is included.
    /// </summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Bit 2 alone, value 4. DefaultRaycastLayers is its exact complement, so the two must change
    /// together.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>
    /// Looked up again on every access, so a switch of the current world takes effect at the next
    /// call. Methods that need the query object twice keep it in a local, which makes the filter
    /// and the query come from the same object.
    /// </summary>
    private static PhysicsWorld W => PhysicsWorld.Of(EngineWorld.Current);

    /// <summary>
    /// A body with CustomGravity set uses that vector instead of this one.
    /// </summary>
    public static Vector3 Gravity
    {
        get => W.Gravity;
        set => W.Gravity = value;
    }

    /// <summary>Whether queries report triggers when they say <see cref="QueryTriggerInteraction.UseGlobal"/>.</summary>
    public static bool QueriesHitTriggers
    {
        get => W.QueriesHitTriggers;
        set => W.QueriesHitTriggers = value;
    }

    /// <summary>When true (the default), queries first pick up transforms moved since the last step.</summary>
    public static bool AutoSyncTransforms
    {
        get => W.AutoSyncTransforms;
        set => W.AutoSyncTransforms = value;
    }

    public static int DefaultSolverIterations
    {
        get => W.SolverIterations;
        // Anything below 1 is raised to 1, so assigning 0 stores 1.
        set => W.SolverIterations = Math.Max(1, value);
    }

    /// <summary>Distance at which two surfaces count as touching for collision callbacks.</summary>
    public static float DefaultContactOffset
    {
        get => W.ContactOffset;
        // The floor keeps the offset positive: assigning 0 or a negative number stores 0.0001.
        set => W.ContactOffset = MathF.Max(0.0001f, value);
    }

    /// <summary>
    /// Call this by hand after moving transforms when AutoSyncTransforms is off and a query must
    /// see the new poses before the next step.
    /// </summary>
    public static void SyncTransforms() => W.SyncTransforms();

    /// <summary>
    /// Works on a pair of layers; pass false for ignore to let the pair collide again.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => W.Layers.SetIgnore(layer1, layer2, ignore);

    /// <summary>
    /// The layer table answers whether the pair collides, hence the negation: true here means
    /// ignored.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !W.Layers.Collides(layer1, layer2);

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public static int GetLayerCollisionMask(int layer) => W.Layers.CollisionMask(layer);

    /// <summary>
    /// Concerns this one pair of colliders and goes to the world itself, not to the layer table
    /// behind IgnoreLayerCollision.
    /// </summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true) => W.IgnoreCollision(collider1, collider2, ignore);

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) => W.IsIgnored(collider1, collider2);

    // ---- rays ----

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The other single-hit ray overloads and Linecast end up here. The 0f passed to Cast is the
    /// sweep radius, which is all that separates this from SphereCast.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        return q.Cast(origin, direction, 0f, maxDistance, q.Filter(layerMask, queryTriggerInteraction), out hitInfo);
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.Origin, ray.Direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.Origin, ray.Direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>True when something lies on the segment from start to end.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Turns the segment into a ray limited to its length: from (0, 0, 0) to (0, 3, 4), len is 5,
    /// the direction is (0, 0.6, 0.8) and the ray stops at distance 5.
    /// </summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        float len = d.Length();
        // Assigned up front because the short-circuit below can skip Raycast, and an out parameter
        // needs a value on every path.
        hitInfo = default;
        // A segment no longer than 1e-9 reports no hit. The test must come first, since dividing a
        // zero vector by a zero length would give a NaN direction.
        return len > 1e-9f && Raycast(start, d / len, out hitInfo, len, layerMask, queryTriggerInteraction);
    }

    /// <summary>
    /// Uses the CastAll overload without a buffer, which supplies the array itself; RaycastNonAlloc
    /// passes the caller's array to the other overload.
    /// </summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        return q.CastAll(origin, direction, 0f, maxDistance, q.Filter(layerMask, queryTriggerInteraction));
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Read only as many entries as the return value says. A count equal to results.Length may mean
    /// that further hits did not fit.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        return q.CastAll(origin, direction, 0f, maxDistance, q.Filter(layerMask, queryTriggerInteraction), results);
    }

    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastNonAlloc(ray.Origin, ray.Direction, results, maxDistance, layerMask, queryTriggerInteraction);

    // ---- sphere casts ----

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        // A negative radius is clamped to 0, and with radius 0 this makes the same call to Cast as
        // Raycast does.
        return q.Cast(origin, direction, MathF.Max(0f, radius), maxDistance, q.Filter(layerMask, queryTriggerInteraction), out hitInfo);
    }

    public static bool SphereCast(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.Origin, radius, ray.Direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The radius follows the ray here but sits between origin and direction in the overload being
    /// called, so the order of arguments changes.
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.Origin, radius, ray.Direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        return q.CastAll(origin, direction, MathF.Max(0f, radius), maxDistance, q.Filter(layerMask, queryTriggerInteraction));
    }

    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        // Same clamp as in SphereCast, so the single-hit and multi-hit forms sweep the same sphere
        // for the same arguments.
        return q.CastAll(origin, direction, MathF.Max(0f, radius), maxDistance, q.Filter(layerMask, queryTriggerInteraction), results);
    }

    // ---- overlaps ----

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        // Tells only whether something matched. To learn which colliders did, call OverlapSphere
        // with the same mask passed explicitly, because its default mask is wider.
        return q.Check(WorldShape.Sphere(position, radius), q.Filter(layerMask, queryTriggerInteraction));
    }

    /// <summary>
    /// An optional struct parameter can default only to its all-zero value, not to
    /// Quaternion.Identity, so Orientation translates that value before the box is built. The signs
    /// of halfExtents do not matter, as Box takes absolute values.
    /// </summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation = default, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        return q.Check(WorldShape.Box(center, Orientation(orientation), halfExtents), q.Filter(layerMask, queryTriggerInteraction));
    }

    /// <summary>
    /// The points are the centres of the end spheres, not the tips: from (0, 0, 0) to (0, 2, 0)
    /// with radius 0.5 the capsule is 3 long.
    /// </summary>
    public static bool CheckCapsule(Vector3 start, Vector3 end, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        return q.Check(WorldShape.Capsule(start, end, radius), q.Filter(layerMask, queryTriggerInteraction));
    }

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => OverlapToArray(WorldShape.Sphere(position, radius), layerMask, queryTriggerInteraction);

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        // AsSpan turns a null array into an empty span, and throws ArrayTypeMismatchException if
        // the array was really created with a subtype of Collider as its element type.
        return q.Overlap(WorldShape.Sphere(position, radius), q.Filter(layerMask, queryTriggerInteraction), results.AsSpan());
    }

    /// <summary>Colliders overlapping a box; a default (all-zero) orientation means no rotation.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation = default, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => OverlapToArray(WorldShape.Box(center, Orientation(orientation), halfExtents), layerMask, queryTriggerInteraction);

    /// <summary>
    /// The results array comes before orientation, unlike the argument order of OverlapBox, so that
    /// orientation can stay optional.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation = default,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        return q.Overlap(WorldShape.Box(center, Orientation(orientation), halfExtents), q.Filter(layerMask, queryTriggerInteraction), results.AsSpan());
    }

    /// <summary>Colliders overlapping the capsule whose end-sphere centres are point0 and point1.</summary>
    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => OverlapToArray(WorldShape.Capsule(point0, point1, radius), layerMask, queryTriggerInteraction);

    public static int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var q = W.Queries;
        return q.Overlap(WorldShape.Capsule(point0, point1, radius), q.Filter(layerMask, queryTriggerInteraction), results.AsSpan());
    }

    /// <summary>
    /// Common end of the three allocating overlap methods. The number of matches is not known
    /// beforehand, so a list collects them and is copied to an array of exact size; with no match
    /// the array is empty, not null.
    /// </summary>
    private static Collider[] OverlapToArray(in WorldShape shape, int layerMask, QueryTriggerInteraction triggers)
    {
        var q = W.Queries;
        var list = new List<Collider>();
        q.Overlap(shape, q.Filter(layerMask, triggers), list);
        return list.ToArray();
    }

    /// <summary>
    /// The all-zero quaternion has to be caught first, since normalizing it divides by zero and
    /// would fill the box axes with NaN. Other values are scaled to unit length, for example (0, 0,
    /// 0, 2) to (0, 0, 0, 1), because WorldShape.Box derives its axes from the rotation without
    /// normalizing.
    /// </summary>
    private static Quaternion Orientation(Quaternion q) => q == default ? Quaternion.Identity : Quaternion.Normalize(q);
}
