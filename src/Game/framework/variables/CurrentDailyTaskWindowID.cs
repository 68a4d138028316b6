namespace BrantelFramework;

/// <summary>The identifier of the daily-task window.</summary>
public class CurrentDailyTaskWindowID : IntVariable
{
}
