/*
 * Runs the countdown phase of a round and hands over to the lights. Entering the state subscribes
 * to the timer and starts it, and each update then feeds the last seconds to the HUD. When the
 * timer ends, the handler unsubscribes, counts the round and calls the start callback. That
 * callback enters the main state through the state machine, which calls OnExit here on the way.
 */
using BrantelFramework;
using Engine;
using Engine.Storage;
using Game.Core;
using Game.Services;
using Timer = BrantelFramework.Timer;

namespace Game.Gameplay.World;

/// <summary>
/// The countdown before the line opens: the prepare panel, the last three seconds in numbers, then the
/// round-start report and the main state. The timer asset outlives the level, so its handler is removed
/// when the level goes.
/// </summary>
public sealed class PreparingState : GamePlayStateBase, IDisposable
{
    public const string StartGameCountKey = "start_game_count";

    private readonly RedGreenUIView _redGreenUIView;
    private readonly Timer _prepareTimer;
    private readonly Action _startMainGame;
    private readonly LevelColliders _colliders;
    private readonly Action _onTimerEnded;
    private bool _subscribed;

    public PreparingState(RedGreenUIView redGreenUIView, Timer prepareTimer, Action startMainGame, LevelColliders colliders)
    {
        _redGreenUIView = redGreenUIView;
        _prepareTimer = prepareTimer;
        _startMainGame = startMainGame;
        _colliders = colliders;
        _onTimerEnded = OnTimerEnded;
    }

    public override void OnEnter()
    {
        if (_redGreenUIView != null)
            _redGreenUIView.PrepareState();
        // Without a timer the main state is entered from inside this OnEnter. That works because
        // EnterState stores the current state before calling OnEnter, and the game builds the main
        // state beforehand.
        if (_prepareTimer == null)
        {
            Log.Error("[PreparingState] no prepare timer: the round starts at once");
            OnTimerEnded();
            return;
        }
        _prepareTimer.OnTimerEnded += _onTimerEnded;
        _subscribed = true;
        _prepareTimer.StartTimer();
    }

    public override void OnUpdate()
    {
        if (_prepareTimer == null || _redGreenUIView == null || !_prepareTimer.Started)
            return;
        float remaining = _prepareTimer.Value;
        // Rounding up makes 2.1 seconds show as 3 and 0.4 as 1.
        if (remaining <= 3f)
            _redGreenUIView.ShowPrepareTimer((int)MathF.Ceiling(remaining));
    }

    /// <summary>
    /// Runs before the next state's OnEnter, so the line is already open at the first green light.
    /// </summary>
    public override void OnExit()
    {
        if (_colliders != null)
            _colliders.SetPlayZoneBlocked(false);
    }

    /// <summary>
    /// Reached when the timer ends and again when the level is destroyed; the flag turns the second
    /// call into a no-op.
    /// </summary>
    public void Dispose()
    {
        if (_subscribed && _prepareTimer != null)
            _prepareTimer.OnTimerEnded -= _onTimerEnded;
        _subscribed = false;
    }

    private void OnTimerEnded()
    {
        Dispose();
        ReportRoundStart();
        _startMainGame();
    }

    /// <summary>Counts the round in the preferences and reports the count.</summary>
    public static int ReportRoundStart()
    {
        int count = Prefs.HasKey(StartGameCountKey) ? Prefs.GetInt(StartGameCountKey) + 1 : 1;
        Prefs.SetInt(StartGameCountKey, count);
        Prefs.Save();
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.StartRedGreenLightEvent(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return count;
    }
}
