namespace Game.Core;

/// <summary>Description kind of the move-lock service.</summary>
public interface IMoveLockServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    MoveLockService GetService { get; }
}
