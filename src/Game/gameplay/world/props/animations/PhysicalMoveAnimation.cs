/*
 * Moves a kinematic body to a target pose and, if asked, back again. Awake finds or adds the body
 * and records its placed pose; PlayInternal starts MoveToTarget, which waits on Glide and then
 * either finishes or hands over to ReturnToStart. Finish is called only at the end of the whole
 * trip, so the base class refuses a new play during the pause and the way back.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// Slides a kinematic body onto a target pose, step by physics step so that whatever rides on it is carried,
/// and optionally back to where the level placed it after a pause.
/// </summary>
public class PhysicalMoveAnimation : BaseInteractAnimation
{
    private static readonly WaitForFixedUpdate NextStep = new();

    public SceneObject movingObject;
    public Transform targetPoint;
    public float moveDuration = 0.3f;
    public float returnToStartDuration = 0.3f;
    public bool returnToStart;

    private Rigidbody rb;
    private Vector3 startPosition;
    private Quaternion startRotation;

    protected override void Awake()
    {
        if (movingObject == null)
            movingObject = SceneObject;
        rb = movingObject.GetComponent<Rigidbody>();
        if (rb == null)
            rb = movingObject.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body goes only where MovePosition and MoveRotation
        // send it.
        rb.IsKinematic = true;
        rb.UseGravity = false;
        rb.Interpolation = RigidbodyInterpolation.Interpolate;
        rb.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        startPosition = movingObject.Transform.Position;
        startRotation = movingObject.Transform.Rotation;
    }

    protected override void PlayInternal() => StartRoutine(MoveToTarget());

    private IEnumerator MoveToTarget()
    {
        OnStart.Invoke();
        if (targetPoint == null)
        {
            Log.Warning("[PhysicalMoveAnimation] '" + Name + "' has no target point");
            // Ending the play here keeps isPlaying from staying set, which would block later
            // plays.
            Finish();
            yield break;
        }
        yield return Glide(targetPoint.Position, targetPoint.Rotation);
        if (returnToStart)
        {
            // This duration is the pause at the target; the way back takes moveDuration, as the
            // way out does.
            yield return new WaitForSeconds(returnToStartDuration);
            StartRoutine(ReturnToStart());
            yield break;
        }
        Finish();
    }

    private IEnumerator ReturnToStart()
    {
        // Raised a second time in one play, so listeners hear a start for each leg but a single
        // finish.
        OnStart.Invoke();
        yield return Glide(startPosition, startRotation);
        Finish();
    }

    private IEnumerator Glide(Vector3 toPosition, Quaternion toRotation)
    {
        // Starts from the body's present pose, not the recorded one, so a play begun elsewhere
        // does not jump.
        var fromPosition = rb.Position;
        var fromRotation = rb.Rotation;
        float elapsed = 0f;
        while (elapsed < moveDuration)
        {
            float t = Mathf.Clamp01(elapsed / moveDuration);
            rb.MovePosition(Vector3.Lerp(fromPosition, toPosition, t));
            rb.MoveRotation(Quaternion.Slerp(fromRotation, toRotation, t));
            elapsed += Time.FixedDeltaTime;
            yield return NextStep;
        }
        // The loop stops before t reaches 1, so this last move lands exactly on the pose; with
        // moveDuration zero it is the only move.
        rb.MovePosition(toPosition);
        rb.MoveRotation(toRotation);
    }

    public override void ResetAnimation()
    {
        StopAllRoutines();
        // Stopping the routines first keeps a glide from pulling the body away again; the pose is
        // then set directly, without a slide.
        rb.Position = startPosition;
        rb.Rotation = startRotation;
        isPlaying = false;
        hasPlayed = false;
    }
}
