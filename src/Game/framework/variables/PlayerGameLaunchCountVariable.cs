namespace BrantelFramework;

/// <summary>How many times the game has been launched.</summary>
public class PlayerGameLaunchCountVariable : CounterVariable
{
}
