namespace BrantelFramework;

/// <summary>The player's star count from quest rewards.</summary>
public class PlayerStarsVariable : CounterVariable
{
}
