/*
 * Registers the start-up state's identifier and a builder for the descriptions library. Building
 * creates the container, adds the start-up description, then the other states' descriptions and
 * finally those of the services. The builder loads identifiers, variables and templates as it
 * goes, so the content behind them must be registered before the library is first loaded.
 */
using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The identifier assets of the game states and the description library that builds them. The library
/// container is one shared asset: the root initialises it and the start-up state's description points back at it.
/// </summary>
public static class CoreDescriptions
{
    public const string LibraryPath = "Descriptions/DescriptionsLibrary";
    public const string GameStateIdentifiersFolder = "Identifiers/GameStates";

    /// <summary>
    /// Both calls store factories, so the identifier and the library are made later, and their
    /// order here does not matter.
    /// </summary>
    public static void Register()
    {
        RegisterGameStateIdentifier(nameof(GameStateIdentifierMap.InitServicesState));
        Resources.Register(LibraryPath, BuildLibrary);
    }

    /// <summary>
    /// The path's last part and the asset's Name come from one argument, which keeps the lookup key
    /// and the name the id is hashed from in step.
    /// </summary>
    private static void RegisterGameStateIdentifier(string name)
        => Resources.Register(GameStateIdentifiersFolder + "/" + name, () => new GameStateIdentifier { Name = name });

    private static ConfigAsset BuildLibrary()
    {
        var container = new DescriptionsLibraryContainer { Name = "DescriptionsLibrary" };
        var descriptions = container.DescriptionsLibrary.Descriptions;
        // Passes the container under construction. Loading it by path from inside its own builder
        // would ask for an asset that is not finished yet.
        descriptions.Add(InitServicesState(container));
        descriptions.AddRange(StateDescriptionAssets.All());
        descriptions.AddRange(ServiceDescriptionAssets.All());
        return container;
    }

    /// <summary>
    /// The description keeps a reference to a library that at this moment is still empty; the
    /// states and services added afterwards show up through the same reference.
    /// </summary>
    private static InitServicesStateDescriptionContainer InitServicesState(DescriptionsLibraryContainer library)
    {
        var asset = ConfigAsset.Create<InitServicesStateDescriptionContainer>("InitServicesStateDescription");
        asset.description = new InitServicesStateDescription
        {
            identifier = GameStateIdentifier(nameof(GameStateIdentifierMap.InitServicesState)),
            descriptionsLibrary = library,
            initializableScriptableObjects = { RewardAssets.Data },
            environmentSettings = new EnvironmentSettings
            {
                IsMobile = FrameworkAssets.LoadVariable<BoolVariable>(FrameworkAssets.IsMobile),
                LocalizationData = Resources.Load<LocalizationData>(FrameworkAssets.LocalizationDataPath),
            },
        };
        return asset;
    }

    /// <summary>
    /// Uses the same folder and name pattern as the registration above, so the two must change
    /// together.
    /// </summary>
    private static GameStateIdentifier GameStateIdentifier(string name)
        => Resources.Load<GameStateIdentifier>(GameStateIdentifiersFolder + "/" + name);
}
