namespace Game.Gameplay.Player;

/// <summary>Holds the game-effect collection of the round in progress.</summary>
public class GameInProgressStateContextService
{
    public GameInProgressStateContextService(GameEffectCollection gameEffectCollection)
    {
        GameEffectCollection = gameEffectCollection;
    }

    public GameEffectCollection GameEffectCollection { get; }
}
