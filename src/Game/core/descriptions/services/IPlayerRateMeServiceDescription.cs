using Game.Services;

namespace Game.Core;

/// <summary>Description kind of the rate-me service.</summary>
public interface IPlayerRateMeServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    IPlayerRateMeService GetService { get; }
}
