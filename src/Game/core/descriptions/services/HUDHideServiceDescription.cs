/*
 * Builds a HUDHideService around a single BoolVariable and takes Id from the identifier.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the HUD-hide service (identifier "HUDHidedService").</summary>
[Serializable]
public class HUDHideServiceDescription : IHUDHideServiceDescription
{
    /// <summary>
    /// Goes to HUDHideService, whatever its name suggests.
    /// </summary>
    internal BoolVariable gamePauseLockVariable;
    internal ServiceIdentifier serviceIdentifier;

    public int Id => serviceIdentifier.Id;

    public HUDHideService GetService => new HUDHideService(gamePauseLockVariable);
}
