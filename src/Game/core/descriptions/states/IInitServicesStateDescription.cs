namespace Game.Core;

/// <summary>Description kind of the start-up state.</summary>
public interface IInitServicesStateDescription : IDescription
{
    /// <summary>A new start-up state on every read.</summary>
    InitServicesState GetState { get; }
}
