namespace Game.Core;

/// <summary>Description kind of the pause service.</summary>
public interface IPauseServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    PauseService GetService { get; }
}
