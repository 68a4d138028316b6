/*
 * Steers a rigid body by setting its velocity toward the current way point on each physics step.
 * FixedUpdate moves the index on when the body comes within stoppingDistance, except at the stop
 * point, where the Stop routine takes over. While isStopped is set FixedUpdate does nothing, and
 * Stop clears it and advances the index once the wait is over.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// Drives a rigid body round a loop of way points at a steady speed, braking into one stop point per lap,
/// standing there for a while with drag on, then going on.
/// </summary>
public class PhysicsMovementController : SceneComponent
{
    // Set by the level.
    internal Transform[] waypoints = Array.Empty<Transform>();
    internal float speed = 5f;
    internal float stoppingDistance = 0.5f;
    internal float brakingDistance = 2f;
    internal float rotationSpeed = 5f;
    internal float stopDuration = 3f;
    internal float brakeForce = 2f;
    internal int stopPointIndex;
    internal Rigidbody rb;

    internal int currentWaypointIndex;
    internal bool isStopping;
    internal bool isStopped;

    public int CurrentWaypointIndex => currentWaypointIndex;

    public bool IsStopping => isStopping;

    public bool IsStopped => isStopped;

    public int StopPointIndex => stopPointIndex;

    public Rigidbody Body => rb;

    public IReadOnlyList<Transform> Waypoints => waypoints;

    protected override void Start()
    {
        if (rb == null)
            rb = SceneObject.GetComponent<Rigidbody>();
        // Height and spin are locked against collisions and gravity; FixedUpdate turns the body
        // itself through MoveRotation.
        if (rb != null)
            rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
    }

    protected override void FixedUpdate()
    {
        if (waypoints == null || waypoints.Length == 0 || isStopped || rb == null)
            return;
        var target = waypoints[currentWaypointIndex].Position;
        var position = rb.Position;
        var direction = VectorUtil.NormalizedOrZero(target - position);
        float d = Vector3.Distance(target, position);

        if (currentWaypointIndex == stopPointIndex)
        {
            // Once set, the flag holds until Stop clears it, and it alone lets the factor below
            // fall under 1.
            if (d < brakingDistance)
                isStopping = true;
            if (d < stoppingDistance)
            {
                StartRoutine(Stop());
                return;
            }
        }
        else if (d < stoppingDistance)
        {
            Advance();
            return;
        }

        // Speed falls in proportion to the distance left: with brakingDistance 2 and speed 5, a
        // body 1 unit away gets factor 0.5 and moves at 2.5.
        float factor = isStopping ? 1f - Mathf.Clamp01((brakingDistance - d) / brakingDistance) : 1f;
        rb.Velocity = direction * (factor * speed);
        if (direction != Vector3.Zero)
            rb.MoveRotation(Quaternion.Slerp(rb.Rotation, QuaternionUtil.LookRotation(direction), Time.FixedDeltaTime * rotationSpeed));
    }

    private IEnumerator Stop()
    {
        isStopping = false;
        isStopped = true;
        // Velocity is no longer set during the stop, so drag is what wears off the remaining
        // speed.
        rb.Drag = brakeForce;
        yield return new WaitForSeconds(stopDuration);
        rb.Drag = 0f;
        isStopped = false;
        Advance();
    }

    /// <summary>
    /// Wraps round to close the loop: with 4 points, index 3 is followed by 0.
    /// </summary>
    private void Advance() => currentWaypointIndex = (currentWaypointIndex + 1) % waypoints.Length;
}
