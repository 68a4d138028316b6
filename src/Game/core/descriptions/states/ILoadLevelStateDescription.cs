namespace Game.Core;

/// <summary>Description kind of the first episode's load state.</summary>
public interface ILoadLevelStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    LoadLevelState GetState { get; }
}
