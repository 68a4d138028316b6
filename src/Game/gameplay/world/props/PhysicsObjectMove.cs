/*
 * Moves a body between two points computed once in Start from its placed position, moveAxis and
 * moveDistance. FixedUpdate turns the elapsed time into an eased fraction, and when a trip ends it
 * swaps the two points and restarts the timer.
 */
using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>A rigid body gliding back and forth along one axis, easing in and out at both ends.</summary>
public class PhysicsObjectMove : SceneComponent
{
    // Set by the level.
    internal Rigidbody rb;
    internal Vector3 moveAxis = Vector3.UnitX;
    internal float moveDistance = 5f;
    internal float moveTime = 2f;

    internal Vector3 startPos;
    internal Vector3 targetPos;
    internal float timer;
    internal bool movingForward = true;

    public bool MovingForward => movingForward;

    protected override void Start()
    {
        if (rb == null)
            rb = SceneObject.GetComponent<Rigidbody>();
        if (rb == null)
        {
            // A body made here is kinematic and weightless, so only MovePosition moves it.
            rb = SceneObject.AddComponent<Rigidbody>();
            rb.IsKinematic = true;
            rb.UseGravity = false;
        }
        startPos = Transform.Position;
        targetPos = startPos + VectorUtil.NormalizedOrZero(moveAxis) * moveDistance;
    }

    protected override void FixedUpdate()
    {
        timer += Time.FixedDeltaTime;
        // A moveTime of zero or less counts as a finished trip, which avoids dividing by zero.
        float a = moveTime > 0f ? timer / moveTime : 1f;
        rb.MovePosition(Vector3.Lerp(startPos, targetPos, Ease(a)));
        if (timer >= moveTime)
        {
            (startPos, targetPos) = (targetPos, startPos);
            timer = 0f;
            movingForward = !movingForward;
        }
    }

    /// <summary>Slow at both ends, fastest half way.</summary>
    public static float Ease(float a)
    {
        // Two parabolas meet at 0.5: a = 0.25 gives 0.125 and a = 0.75 gives 0.875.
        float eased = a < 0.5f ? 2f * a * a : 1f - (2f - 2f * a) * (2f - 2f * a) / 2f;
        return Mathf.Clamp01(eased);
    }
}
