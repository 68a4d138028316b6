namespace Game.Core;

/// <summary>Description kind of the HUD-hide service (identifier "HUDHidedService").</summary>
public interface IHUDHideServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    HUDHideService GetService { get; }
}
