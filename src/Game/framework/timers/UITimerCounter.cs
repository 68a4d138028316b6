using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>
/// Shows a timer's remaining time as hours, minutes and seconds while it runs and hides it once it ends.
/// Showing the counter of an idle timer starts that timer.
/// </summary>
public class UITimerCounter : SceneComponent
{
    internal Timer timer;
    internal Label counterMesh;
    internal bool hasVisual;
    internal SceneObject visual;

    private bool listening;
    private Action onChanged;
    private Action onStarted;
    private Action onEnded;

    public Timer Timer
    {
        get => timer;
        set
        {
            if (value == timer)
                return;
            if (timer != null && listening)
                Unsubscribe();
            timer = value;
            if (timer != null)
            {
                Subscribe();
                if (!timer.Ended)
                {
                    ActivateCounter();
                    return;
                }
            }
            DeactivateCounter();
        }
    }

    // Texts of the times under an hour, made the first time each is shown: the counters count the same
    // cooldowns down again and again, so after the first round they show without making new strings.
    private static readonly string[] UnderAnHour = new string[3600];

    /// <summary>"{hours:00}:{minutes:00}:{seconds:00}" of the whole seconds left, as in 01:05:09.</summary>
    public static string Format(float remainingSeconds)
    {
        int s = (int)remainingSeconds;
        if (s >= 0 && s < UnderAnHour.Length)
            return UnderAnHour[s] ??= Compose(s);
        return Compose(s);
    }

    private static string Compose(int s)
    {
        int hours = s / 3600;
        int minutes = s / 60 - hours * 60;
        int seconds = s % 3600 - minutes * 60;
        return string.Format("{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }

    protected override void OnEnable()
    {
        if (timer == null)
            return;
        if (!listening)
            Subscribe();
        if (timer.Ended)
            DeactivateCounter();
        else
            ActivateCounter();
    }

    protected override void OnDisable()
    {
        if (timer != null && listening)
            Unsubscribe();
    }

    private void ActivateCounter()
    {
        if (!timer.Started)
            timer.StartTimer();
        RefreshCounterMesh();
        if (counterMesh != null)
            counterMesh.SceneObject.SetActive(true);
        if (hasVisual && visual != null)
            visual.SetActive(true);
    }

    private void DeactivateCounter()
    {
        if (counterMesh != null)
            counterMesh.SceneObject.SetActive(false);
        if (hasVisual && visual != null)
            visual.SetActive(false);
    }

    private void RefreshCounterMesh()
    {
        if (counterMesh != null && timer != null)
            counterMesh.Text = Format(timer.Value);
    }

    private void Subscribe()
    {
        onChanged ??= RefreshCounterMesh;
        onStarted ??= ActivateCounter;
        onEnded ??= DeactivateCounter;
        timer.OnTimerChanged += onChanged;
        timer.OnTimerStarted += onStarted;
        timer.OnTimerEnded += onEnded;
        listening = true;
    }

    private void Unsubscribe()
    {
        timer.OnTimerChanged -= onChanged;
        timer.OnTimerStarted -= onStarted;
        timer.OnTimerEnded -= onEnded;
        listening = false;
    }
}
