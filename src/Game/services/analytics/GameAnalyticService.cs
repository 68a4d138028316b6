/*
 * Maps game happenings to named events with typed parameters and passes them through one private
 * Send method to the hosted analytics client. Callers use the virtual methods; those that report a
 * place or mode without being given one look it up through CurrentMode. Send catches and logs what
 * the client throws, so callers need no handling of their own. Some methods have empty bodies, and
 * calling them reports nothing unless a subclass overrides them.
 */
using Engine;
using Game.Core;
using Platform.Analytics;

namespace Game.Services;

/// <summary>
/// The game's single front for analytics: each call becomes one event of the hosted analytics service,
/// with fixed names and parameter names. Design events carry a free name built by the caller.
/// Members are virtual so tests can record what the game reports.
/// </summary>
public class GameAnalyticService
{
    private const string LogSender = "GameAnalyticService";
    private bool isInitialized = true;

    public bool IsInitialized => isInitialized;

    /// <summary>
    /// The caller's text becomes the event name itself, with no parameters.
    /// </summary>
    public virtual void NewDesignEvent(string eventName)
    {
        if (!isInitialized) return;
        DebugDispatcher.Log(eventName, LogSender);
        Send(eventName);
    }

    /// <summary>
    /// Sends the number as a double under "Value", next to the caller's event name.
    /// </summary>
    public virtual void NewDesignEvent(string eventName, float eventValue)
    {
        if (!isInitialized) return;
        DebugDispatcher.Log(eventName, LogSender);
        Send(eventName, AnalyticsParameter.Of("Value", (double)eventValue));
    }

    /// <summary>A level's analytics trigger counted the player passing through it.</summary>
    public virtual void TriggerEvent(string triggerId) => Send("analytic_trigger", AnalyticsParameter.Of("trigger_id", triggerId));

    public virtual void CollectItemEvent(int pickupItemCount, string gameMode)
        => Send("collect_item", AnalyticsParameter.Of("pickup_item_count", pickupItemCount), AnalyticsParameter.Of("game_mode", gameMode));

    public virtual void CataclysmEvent(string cataclysmCount)
        => Send("cataclysm_started", AnalyticsParameter.Of("cataclysm_count", cataclysmCount));

    /// <summary>
    /// Unlike the neighbouring methods, the event name comes from the caller; only the parameter
    /// name is fixed.
    /// </summary>
    public virtual void WinEvent(string nameEvent, string winCount)
        => Send(nameEvent, AnalyticsParameter.Of("win_count", winCount));

    public virtual void StartRedGreenLightEvent(string startCount)
        => Send("start_red_green_round", AnalyticsParameter.Of("start_count", startCount));

    public virtual void LoseRedGreenLightEvent(string loseCount)
        => Send("lose_red_green_round", AnalyticsParameter.Of("lose_count", loseCount));

    /// <summary>
    /// The count goes out as text under "StarCount", so a 5 is sent as "5", whereas the quest and
    /// reward events send their IDs as integers.
    /// </summary>
    public virtual void NewRateUsEvent(int startCount)
        => Send("Rate_us_star", AnalyticsParameter.Of("GameMode", CurrentMode().ToString()), AnalyticsParameter.Of("StarCount", startCount.ToString()));

    public virtual void NewCompliteQuestEvent(int ID) => Send("task_complete", AnalyticsParameter.Of("Quest_ID", ID));

    public virtual void NewTakeRewardDailyTaskEvent(int ID) => Send("reward_collected", AnalyticsParameter.Of("Reward_ID", ID));

    /// <summary>
    /// Takes the location from the current mode; use the overload with a scene when the ad belongs
    /// to a different one.
    /// </summary>
    public virtual void SendAnalyticsForAdItemUnlock(string name_placement) => SendAnalyticsForAdItemUnlock(name_placement, CurrentMode());

    public virtual void SendAnalyticsForAdItemUnlock(string name_placement, SceneId scene)
    {
        // The enum member's name is what gets reported, for example "Phase1", so renaming a scene
        // changes the data.
        var location = scene.ToString();
        Log.Info($"<color=Black>[Analytics]</color> Event: ad_watched : placement - {name_placement} , location - {location}");
        Send("ad_watched", AnalyticsParameter.Of("name_placement", name_placement), AnalyticsParameter.Of("name_location", location));
    }

    public virtual void SendAnalyticsTakeWeapon(string name_weapon)
    {
        Log.Info("<color=Black>[Analytics]</color> Event: Take_Weapon : weapon_type - " + name_weapon);
        Send("Take_Weapon", AnalyticsParameter.Of("weapon_type", name_weapon));
    }

    public virtual void NewErrorEvent(ErrorSeverity severity, string message)
    {
        if (!isInitialized) return;
        Send("error", AnalyticsParameter.Of("severity", severity.ToString()), AnalyticsParameter.Of("message", message));
    }

    // Accepted and dropped: the hosted service has no event for these.
    public virtual void NewProgressionEvent(ProgressStatus status, string progression01) { }
    public virtual void NewProgressionEvent(ProgressStatus status, string progression01, string progression02) { }
    public virtual void NewProgressionEvent(ProgressStatus status, string progression01, string progression02, string progression03) { }
    public virtual void SetCustomDimension01(string dimension) { }
    public virtual void SetCustomDimension02(string dimension) { }
    public virtual void SetCustomDimension03(string dimension) { }
    public virtual void NewImpressionEvent(AdData data) { }
    /// <summary>
    /// InterstitialAdsManager calls this for each request and outcome; with the empty body those
    /// calls send nothing, but an override can record them.
    /// </summary>
    public virtual void NewAdEvent(AdAction action, AdType type, string adSdkName, string placement) { }
    public virtual void NewResourceEvent(ResourceFlowType flow, string currency, float amount, string itemType, string itemId) { }

    /// <summary>
    /// Falls back to Phase1 when no GameModeInfoService is found, so events that need a mode still
    /// go out, with Phase1 as their location or mode.
    /// </summary>
    private static SceneId CurrentMode()
    {
        var info = ServiceLocator.Get<GameModeInfoService>();
        return info != null ? info.SceneId : SceneId.Phase1;
    }

    /// <summary>
    /// The try covers only the client call. Parameters are built by the caller beforehand, so an
    /// exception from CurrentMode, for example, would not be caught here.
    /// </summary>
    private static void Send(string name, params AnalyticsParameter[] parameters)
    {
        try
        {
            HostedAnalytics.Client.LogEvent(name, parameters);
        }
        catch (Exception e)
        {
            // A broken analytics client must never break the game.
            Log.Exception(e, $"Analytics event {name}");
        }
    }
}
