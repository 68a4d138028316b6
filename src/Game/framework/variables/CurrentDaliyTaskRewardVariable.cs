namespace BrantelFramework;

/// <summary>The current daily-task reward.</summary>
public class CurrentDaliyTaskRewardVariable : IntVariable
{
}
