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

    /// <summary>A library holding the descriptions of the machine's general states only, not yet initialised.</summary>
    public static DescriptionsLibrary WithInitServicesState()
    {
        var library = ConfigAsset.Create<DescriptionsLibraryContainer>("DescriptionsLibrary");
        var descriptions = library.DescriptionsLibrary.Descriptions;
        descriptions.Add(InitServicesState(nameof(GameStateIdentifierMap.InitServicesState), library));
        descriptions.Add(Container<MainMenuStateDescriptionContainer, MainMenuStateDescription>(new MainMenuStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.MainManuState)) }));
        descriptions.Add(Container<ReturnToMainMenuStateDescriptionContainer, ReturnToMainMenuStateDescription>(new ReturnToMainMenuStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.ReturnToMainMenuState)) }));
        descriptions.Add(Container<ResetStateDescriptionContainer, ResetStateDescription>(new ResetStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.ResetState)) }));
        return library.DescriptionsLibrary;
    }

    private static GameStateIdentifier StateId(string name) => ConfigAsset.Create<GameStateIdentifier>(name);

    private static TContainer Container<TContainer, TRecord>(TRecord record)
        where TContainer : DescriptionContainer<TRecord>, new()
        where TRecord : IDescription
    {
        var container = ConfigAsset.Create<TContainer>(typeof(TRecord).Name);
        container.description = record;
        return container;
    }
}
