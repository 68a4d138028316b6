namespace BrantelFramework;

/// <summary>The player's score.</summary>
public class PlayerScoreVariable : CounterVariable
{
}
