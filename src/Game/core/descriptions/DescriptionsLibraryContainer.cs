using Engine;

namespace Game.Core;

/// <summary>
/// The asset holding the game's <see cref="DescriptionsLibrary"/>. The root and the start-up state must
/// share one container: services are fetched from the library the root initialised.
/// </summary>
public class DescriptionsLibraryContainer : ConfigAsset
{
    internal DescriptionsLibrary descriptionsLibrary = new();

    public DescriptionsLibrary DescriptionsLibrary => descriptionsLibrary;
}
