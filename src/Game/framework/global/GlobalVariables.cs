using Game.Gameplay.Player;

namespace BrantelFramework;

/// <summary>The global channels of the game configuration.</summary>
[Serializable]
public class GlobalVariables
{
    /// <summary>Raised when the player wins.</summary>
    public CheckWinEvent playerWinEvent;

    /// <summary>Raised on entering the main menu.</summary>
    public OnEnteredMainMenuEvent onEnteredMainMenuEvent;
}
