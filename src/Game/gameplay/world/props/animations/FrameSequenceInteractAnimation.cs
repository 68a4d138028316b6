/*
 * Plays a row of scene objects like film frames. Awake records each frame's pose and active flag;
 * Play in the base class leads to Run, which slides each frame onto the next one's place, hides it
 * and shows the next. Run ends the play itself by clearing isPlaying and raising OnFinished.
 * ResetAnimation stops the routine and restores what Awake recorded.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// Steps through a row of frame objects, one shown at a time, each sliding and turning into the next
/// before handing over; a reset puts every frame back as the level placed it.
/// </summary>
public class FrameSequenceInteractAnimation : BaseInteractAnimation
{
    public SceneObject[] frames = Array.Empty<SceneObject>();
    /// <summary>
    /// Seconds each frame takes to reach the next, so a larger value is slower; at zero the frames
    /// switch without sliding.
    /// </summary>
    public float moveSpeed = 0.3f;
    public bool keepLastFrame = true;

    private Vector3[] defaultPositions = Array.Empty<Vector3>();
    private Quaternion[] defaultRotations = Array.Empty<Quaternion>();
    private bool[] defaultActiveStates = Array.Empty<bool>();

    protected override void Awake()
    {
        int count = frames.Length;
        defaultPositions = new Vector3[count];
        defaultRotations = new Quaternion[count];
        defaultActiveStates = new bool[count];
        for (int i = 0; i < count; i++)
        {
            var frame = frames[i];
            // Empty slots keep default entries, and the reset skips them too.
            if (frame == null)
                continue;
            defaultPositions[i] = frame.Transform.Position;
            defaultRotations[i] = frame.Transform.Rotation;
            defaultActiveStates[i] = frame.ActiveSelf;
        }
    }

    protected override void PlayInternal() => StartRoutine(Run());

    private IEnumerator Run()
    {
        // One frame or none has nothing to slide to, so the play ends at once without raising
        // OnStart.
        if (frames.Length < 2)
        {
            isPlaying = false;
            OnFinished.Invoke();
            yield break;
        }
        OnStart.Invoke();
        for (int i = 0; i < frames.Length - 1; i++)
        {
            var current = frames[i];
            var next = frames[i + 1];
            // A gap in the row drops both pairs that touch it.
            if (current == null || next == null)
                continue;
            ShowOnly(i);
            var start = current.Transform.Position;
            var end = next.Transform.Position;
            float elapsed = 0f;
            while (elapsed < moveSpeed)
            {
                float t = Mathf.Clamp01(elapsed / moveSpeed);
                current.Transform.Position = Vector3.Lerp(start, end, t);
                current.Transform.Rotation = Quaternion.Slerp(current.Transform.Rotation, next.Transform.Rotation, t);
                elapsed += Time.DeltaTime;
                yield return null;
            }
            // The last t in the loop stays below 1, so the end position is set outright before the
            // handover.
            current.Transform.Position = end;
            current.SetActive(false);
            next.SetActive(true);
        }
        var last = frames[^1];
        // Only the last frame is still showing here, so hiding it leaves the whole row invisible.
        if (!keepLastFrame && last != null)
            last.SetActive(false);
        isPlaying = false;
        OnFinished.Invoke();
    }

    private void ShowOnly(int index)
    {
        for (int i = 0; i < frames.Length; i++)
        {
            if (frames[i] != null)
                frames[i].SetActive(i == index);
        }
    }

    public override void ResetAnimation()
    {
        // Comes first, or a running sequence would go on moving and switching the frames just
        // restored.
        StopAllRoutines();
        // Bounded by both arrays, since frames may have been replaced by a longer row after Awake.
        for (int i = 0; i < frames.Length && i < defaultPositions.Length; i++)
        {
            var frame = frames[i];
            if (frame == null)
                continue;
            frame.Transform.Position = defaultPositions[i];
            frame.Transform.Rotation = defaultRotations[i];
            frame.SetActive(defaultActiveStates[i]);
        }
        isPlaying = false;
        hasPlayed = false;
    }
}
