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
}
