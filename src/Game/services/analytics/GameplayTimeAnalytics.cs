using System.Collections;
using Engine;
using Engine.Storage;
using Game.Core;
using Game.Services;

namespace Glimmerfall.Scripts;

/// <summary>
/// Reports how long the player has played, in growing steps, up to ten minutes over all runs. The best total
/// already reported is kept in the preference "gameplay_time", so later runs report only beyond it.
/// </summary>
public class GameplayTimeAnalytics : SceneComponent
{
    public const string GAMEPLAY_TIME_KEY = "gameplay_time";
    public const int MAX_GAMEPLAY_TIME = 600;
    public const string GAMEPLAY_TIME_EVENT = "Gameplay_Time";

    public static bool IsLaunched { get; private set; }

    private float gameplayTime;
    private float delay;
    private float nextInvokeTime;

    public int SendedGameplayTime => Prefs.GetInt(GAMEPLAY_TIME_KEY, 0);

    protected override void Awake()
    {
        if (SendedGameplayTime >= MAX_GAMEPLAY_TIME || IsLaunched) return;
        IsLaunched = true;
        DontDestroyOnLoad(SceneObject);
        StartRoutine(TimerRoutine());
    }

    private IEnumerator TimerRoutine()
    {
        gameplayTime = 0f;
        float start = Time.RealtimeSinceStartup;
        if (SendedGameplayTime >= MAX_GAMEPLAY_TIME) yield break;
        delay = StepAfter(gameplayTime);
        nextInvokeTime = start + delay;
        while (true)
        {
            // Re-reads the clock each pass, so a long stall reports every step that came due.
            while (Time.RealtimeSinceStartup >= nextInvokeTime)
            {
                gameplayTime += delay;
                Report(gameplayTime);
                if (SendedGameplayTime >= MAX_GAMEPLAY_TIME) yield break;
                delay = StepAfter(gameplayTime);
                nextInvokeTime += delay;
            }
            yield return null;
        }
    }

    private static float StepAfter(float time) => time < 120f ? 10f : time < 300f ? 20f : 30f;

    private void Report(float time)
    {
        if (time <= SendedGameplayTime) return;
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null) analytics.NewDesignEvent(GAMEPLAY_TIME_EVENT, time);
        Prefs.SetInt(GAMEPLAY_TIME_KEY, (int)time);
    }

    internal static void ResetStatics() => IsLaunched = false;
}
