namespace Game.Core;

/// <summary>Description kind of the prison location's load state.</summary>
public interface ILoadPrisonStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    LoadPrisonState GetState { get; }
}
