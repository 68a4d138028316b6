namespace Game.Core;

/// <summary>Description kind of the return-to-main-menu state.</summary>
public interface IReturnToMainMenuStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    ReturnToMainMenuState GetState { get; }
}
