using BrantelFramework;

namespace Game.Core;

/// <summary>The main menu.</summary>
public sealed class MainMenuState : BaseGameState
{
    private readonly OnEnteredMainMenuEvent onEnteredMainMenuEvent;

    public MainMenuState(OnEnteredMainMenuEvent onEnteredMainMenuEvent)
    {
        this.onEnteredMainMenuEvent = onEnteredMainMenuEvent;
    }

    public override int Id => GameStateIdentifierMap.MainManuState;

    public override void Enter(int from, int to)
    {
    }
}
