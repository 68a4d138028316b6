using System.Collections;
using Engine;

namespace Game.Services;

/// <summary>
/// The ad-break panel: counts down from its configured number in real seconds, so that it runs while the
/// game is paused, and then announces that its count has run out.
/// </summary>
public class AdBreakPanel : SceneComponent
{
    // Set by the object template.
    internal int _timeToAds = 3;

    private int _currentTime = 3;
    private Routine countdown;

    /// <summary>Raised once the count has gone below 0: N + 1 seconds after a show from N.</summary>
    public event Action OnCountdownComplete;

    /// <summary>The number on screen.</summary>
    public int DisplayedNumber { get; private set; }

    public virtual void Show()
    {
        _currentTime = _timeToAds;
        if (countdown != null) StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    private readonly WaitForSecondsRealtime _second = new(1f);

    private IEnumerator Countdown()
    {
        while (true)
        {
            DisplayedNumber = _currentTime;
            yield return _second;
            _currentTime--;
            if (_currentTime < 0) break;
        }
        countdown = null;
        RaiseCountdownComplete();
    }

    private void RaiseCountdownComplete()
    {
        var handlers = OnCountdownComplete;
        if (handlers == null) return;
        foreach (Action handler in handlers.GetInvocationList())
        {
            try { handler(); }
            catch (Exception e) { Log.Exception(e, "[AdBreakPanel]"); }
        }
    }
}
