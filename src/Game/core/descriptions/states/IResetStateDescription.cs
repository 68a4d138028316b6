namespace Game.Core;

/// <summary>Description kind of the reset state.</summary>
public interface IResetStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    ResetState GetState { get; }
}
