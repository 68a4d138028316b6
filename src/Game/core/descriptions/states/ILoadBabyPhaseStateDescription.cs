namespace Game.Core;

/// <summary>Description kind of the baby phase's load state.</summary>
public interface ILoadBabyPhaseStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    LoadBabyPhaseState GetState { get; }
}
