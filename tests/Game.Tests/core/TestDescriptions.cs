using Engine;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>Small description libraries built from fresh assets, for tests that need only a few entries.</summary>
internal static class TestDescriptions
{
    public static InitServicesStateDescriptionContainer InitServicesState(string identifierName, DescriptionsLibraryContainer library)
    {
        var container = ConfigAsset.Create<InitServicesStateDescriptionContainer>(identifierName + "Description");
        container.description = new InitServicesStateDescription
        {
            identifier = ConfigAsset.Create<GameStateIdentifier>(identifierName),
            descriptionsLibrary = library,
        };
        return container;
    }

    /// <summary>A library holding the start-up state's description only, not yet initialised.</summary>
    public static DescriptionsLibrary WithInitServicesState()
    {
        var library = ConfigAsset.Create<DescriptionsLibraryContainer>("DescriptionsLibrary");
        library.DescriptionsLibrary.Descriptions.Add(InitServicesState(nameof(GameStateIdentifierMap.InitServicesState), library));
        return library.DescriptionsLibrary;
    }
}
