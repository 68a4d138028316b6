/*
 * Listens to a timer's start and end while enabled, and also refreshes on enabling to catch
 * changes made while it was disabled.
 */
using Engine;

namespace BrantelFramework;

/// <summary>Shows its object (a "ready" badge) exactly while the timer has ended.</summary>
public class UITimerAlarm : SceneComponent
{
    internal SceneObject visual;
    internal Timer timer;

    private Action refresh;

    protected override void OnEnable()
    {
        if (timer == null)
            return;
        refresh ??= Refresh;
        timer.OnTimerEnded += refresh;
        timer.OnTimerStarted += refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (timer == null || refresh == null)
            return;
        timer.OnTimerEnded -= refresh;
        timer.OnTimerStarted -= refresh;
    }

    /// <summary>
    /// Timer sets Ended before raising either callback, so the flag read here is already current.
    /// </summary>
    private void Refresh()
    {
        if (visual != null)
            visual.SetActive(timer.Ended);
    }
}
