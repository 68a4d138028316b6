namespace Game.Core;

/// <summary>Description kind of the second episode's load state.</summary>
public interface ILoadPhaseTwoLevelStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    LoadPhaseTwoLevelState GetState { get; }
}
