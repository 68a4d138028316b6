namespace Game.Services;

/// <summary>
/// The game's analytics facade. Until the hosted-analytics sink is connected it is never initialised, so a
/// design event does nothing.
/// </summary>
public class GameAnalyticService
{
    /// <summary>Sends a design event without parameters (only once the facade is initialised).</summary>
    public virtual void NewDesignEvent(string eventName)
    {
    }

    /// <summary>Sends a design event with one value (only once the facade is initialised).</summary>
    public virtual void NewDesignEvent(string eventName, float eventValue)
    {
    }

    /// <summary>A daily quest was claimed ("task_complete" with its Quest_ID).</summary>
    public virtual void NewCompliteQuestEvent(int ID)
    {
    }

    /// <summary>A rewarded advertisement was watched for the given placement ("ad_watched").</summary>
    public virtual void SendAnalyticsForAdItemUnlock(string name_placement)
    {
    }

    /// <summary>A round was won: the named event with "win_count".</summary>
    public virtual void WinEvent(string nameEvent, string winCount)
    {
    }

    /// <summary>A Red-Green-Light round was lost: "lose_red_green_round" with "lose_count".</summary>
    public virtual void LoseRedGreenLightEvent(string loseCount)
    {
    }
}
