/*
 * Runs a scale pulse as a routine on another component. Start records the scale to return to and
 * starts Pulse, which grows and shrinks the target through two Phase routines; Stop cancels it and
 * restores the recorded scale. Call Stop before pulsing the same target again, or the new base
 * scale is read mid-pulse.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>Grows a transform to 1.2 times its scale and back, 0.15 s each way; stopping it puts the scale back.</summary>
public class PulseEffect
{
    public const float PeakFactor = 1.2f;
    public const float PhaseDuration = 0.15f;

    private readonly SceneComponent runner;
    private readonly Transform target;
    private Vector3 baseScale;
    private Routine routine;

    public PulseEffect(SceneComponent runner, Transform target)
    {
        this.runner = runner;
        this.target = target;
    }

    public bool IsRunning => routine != null;

    public void Start()
    {
        baseScale = target.LocalScale;
        routine = runner.StartRoutine(Pulse());
    }

    public void Stop()
    {
        if (routine == null)
            return;
        if (runner)
            runner.StopRoutine(routine);
        routine = null;
        if (target != null && target.SceneObject)
            target.LocalScale = baseScale;
    }

    private IEnumerator Pulse()
    {
        var peak = baseScale * PeakFactor;
        yield return Phase(baseScale, peak);
        yield return null;
        yield return Phase(peak, baseScale);
        target.LocalScale = baseScale;
        // Clears IsRunning after a natural end, so a later Stop leaves the scale alone.
        routine = null;
    }

    private IEnumerator Phase(Vector3 from, Vector3 to)
    {
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            // The clamp prevents overshoot: 0.16 s elapsed gives 1, not 1.07.
            target.LocalScale = Vector3.Lerp(from, to, Mathf.Clamp01(elapsed / PhaseDuration));
            if (elapsed >= PhaseDuration)
                yield break;
            yield return null;
        }
    }
}
