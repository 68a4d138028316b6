using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The ad-break panel: counts down from its configured number in real seconds, so that it runs while the
/// game is paused, and then announces that its count has run out.
/// </summary>
public class AdBreakPanel : SceneComponent
{
    // Set by the object template.
    internal int _timeToAds = 3;
    internal Label _text;

    // The count is short: its numbers are made once rather than each second.
    private static readonly string[] Numbers = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    private int _currentTime = 3;
    private Routine countdown;

    /// <summary>Raised once the count has gone below 0: N + 1 seconds after a show from N.</summary>
    public event Action OnCountdownComplete;

    /// <summary>The number on screen.</summary>
    public int DisplayedNumber { get; private set; }

    public virtual void Show()
    {
        _currentTime = _timeToAds;
        StartCountdown();
    }

    protected void StartCountdown()
    {
        StopCountdown();
        countdown = StartRoutine(Countdown());
    }

    protected void StopCountdown()
    {
        if (countdown != null) StopRoutine(countdown);
        countdown = null;
    }

    private readonly WaitForSecondsRealtime _second = new(1f);

    private IEnumerator Countdown()
    {
        while (true)
        {
            DisplayedNumber = _currentTime;
            if (_text != null)
                _text.Text = (uint)_currentTime < Numbers.Length ? Numbers[_currentTime] : _currentTime.ToString();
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
