/*
 * Builds description libraries in memory, so that a state machine can be created without the
 * game's authored assets. Each entry is a description record with an identifier, wrapped in a
 * container asset of the matching type. WithInitServicesState fills a library through the helpers
 * and hands it back for the caller to initialise.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>Small description libraries built from fresh assets, for tests that need only a few entries.</summary>
internal static class TestDescriptions
{
    /// <summary>
    /// The identifier asset takes its id from its name, so identifierName must be spelt exactly
    /// like the state's constant. This state has its own builder because its description also
    /// points to a library.
    /// </summary>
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

    /// <summary>A library holding the descriptions of the machine's general and main-mode states, not yet initialised.</summary>
    public static DescriptionsLibrary WithInitServicesState()
    {
        // Created before any entry, because the start-up state's description refers back to the
        // library that contains it.
        var library = ConfigAsset.Create<DescriptionsLibraryContainer>("DescriptionsLibrary");
        // The list belongs to the library, so what is added here is part of the object returned at
        // the end.
        var descriptions = library.DescriptionsLibrary.Descriptions;
        descriptions.Add(InitServicesState(nameof(GameStateIdentifierMap.InitServicesState), library));
        // The state id is spelt MainManuState although the description type says MainMenu. The id
        // is a hash of the name, so the spelling matters, and nameof keeps it tied to the
        // constant.
        descriptions.Add(Container<MainMenuStateDescriptionContainer, MainMenuStateDescription>(new MainMenuStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.MainManuState)) }));
        descriptions.Add(Container<ReturnToMainMenuStateDescriptionContainer, ReturnToMainMenuStateDescription>(new ReturnToMainMenuStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.ReturnToMainMenuState)) }));
        // Needed by the machine tests, which replace this state with a probe and use it as a
        // target for forced changes.
        descriptions.Add(Container<ResetStateDescriptionContainer, ResetStateDescription>(new ResetStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.ResetState)) }));
        // The main-mode load, round and victory states, without channels or static data: the tests that use these
        // libraries replace or never enter them.
        descriptions.Add(Container<LoadLevelStateDescriptionContainer, LoadLevelStateDescription>(new LoadLevelStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.LoadLevelState)) }));
        // The machine goes from LoadLevelState to this state and from here to PhaseOneVictoryState
        // when each of them ends, so the three entries belong together.
        descriptions.Add(Container<PhaseOneInProgressStateDescriptionContainer, PhaseOneInProgressStateDescription>(new PhaseOneInProgressStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.PhaseOneInProgressState)) }));
        descriptions.Add(Container<PhaseOneVictoryStateDescriptionContainer, PhaseOneVictoryStateDescription>(new PhaseOneVictoryStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.PhaseOneVictoryState)) }));
        // The phase two states follow the same pattern of load, round and victory, as do the baby
        // phase and red-green light states after them.
        descriptions.Add(Container<LoadPhaseTwoLevelStateDescriptionContainer, LoadPhaseTwoLevelStateDescription>(new LoadPhaseTwoLevelStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.LoadPhaseTwoLevelState)) }));
        descriptions.Add(Container<PhaseTwoInProgressStateDescriptionContainer, PhaseTwoInProgressStateDescription>(new PhaseTwoInProgressStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.PhaseTwoInProgressState)) }));
        descriptions.Add(Container<PhaseTwoVictoryStateDescriptionContainer, PhaseTwoVictoryStateDescription>(new PhaseTwoVictoryStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.PhaseTwoVictoryState)) }));
        descriptions.Add(Container<LoadBabyPhaseStateDescriptionContainer, LoadBabyPhaseStateDescription>(new LoadBabyPhaseStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.LoadBabyPhaseState)) }));
        descriptions.Add(Container<BabyPhaseInProgressStateDescriptionContainer, BabyPhaseInProgressStateDescription>(new BabyPhaseInProgressStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.BabyPhaseInProgressState)) }));
        descriptions.Add(Container<BabyPhaseVictoryStateDescriptionContainer, BabyPhaseVictoryStateDescription>(new BabyPhaseVictoryStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.BabyPhaseVictoryState)) }));
        descriptions.Add(Container<LoadRedGreenLightStateDescriptionContainer, LoadRedGreenLightStateDescription>(new LoadRedGreenLightStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.LoadRedGreenLightState)) }));
        descriptions.Add(Container<RedGreenInProgressStateDescriptionContainer, RedGreenInProgressStateDescription>(new RedGreenInProgressStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.RedGreenInProgressState)) }));
        descriptions.Add(Container<RedGreenVictoryStateDescriptionContainer, RedGreenVictoryStateDescription>(new RedGreenVictoryStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.RedGreenVictoryState)) }));
        // This state and the two after it have a load description only, with no round or victory
        // state beside them. The machine tests use LoadPrisonState as their example of a state
        // without a successor.
        descriptions.Add(Container<LoadPrisonStateDescriptionContainer, LoadPrisonStateDescription>(new LoadPrisonStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.LoadPrisonState)) }));
        descriptions.Add(Container<LoadMountainBallsStateDescriptionContainer, LoadMountainBallsStateDescription>(new LoadMountainBallsStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.LoadMountainBallsState)) }));
        descriptions.Add(Container<LoadRoomStateDescriptionContainer, LoadRoomStateDescription>(new LoadRoomStateDescription { identifier = StateId(nameof(GameStateIdentifierMap.LoadRoomState)) }));
        // Init has not run yet, so a caller can still add entries. It must call Init before giving
        // the library to a state machine, as GameStateMachineTests does.
        return library.DescriptionsLibrary;
    }

    /// <summary>
    /// The name given to the asset is the text that gets hashed, so StateId("ResetState") has the
    /// id -1989103405.
    /// </summary>
    private static GameStateIdentifier StateId(string name) => ConfigAsset.Create<GameStateIdentifier>(name);

    /// <summary>
    /// Wraps a record in a new asset of its container type. Callers spell out both type arguments
    /// because the container type cannot be inferred from the record, and the constraint makes the
    /// compiler reject a container meant for another record.
    /// </summary>
    private static TContainer Container<TContainer, TRecord>(TRecord record)
        where TContainer : DescriptionContainer<TRecord>, new()
        where TRecord : IDescription
    {
        // Named after the record type and not after the state, so two records of one type would
        // get assets with the same name. The state's id is unaffected, as it comes from the
        // record's identifier.
        var container = ConfigAsset.Create<TContainer>(typeof(TRecord).Name);
        container.description = record;
        return container;
    }
}
