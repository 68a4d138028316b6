namespace Game.Core;

/// <summary>Description kind of the main-menu state (identifier "MainManuState").</summary>
public interface IMainMenuStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    MainMenuState GetState { get; }
}
