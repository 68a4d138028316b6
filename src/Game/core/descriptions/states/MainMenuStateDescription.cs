/*
 * Pairs the main-menu state's id with its construction; every read of GetState builds a new state
 * around the event held then.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the main-menu state (identifier "MainManuState").</summary>
[Serializable]
public class MainMenuStateDescription : IMainMenuStateDescription
{
    internal GameStateIdentifier identifier;
    internal OnEnteredMainMenuEvent onEnteredMainMenuEvent;

    public int Id => identifier.Id;

    public MainMenuState GetState => new MainMenuState(onEnteredMainMenuEvent);
}
