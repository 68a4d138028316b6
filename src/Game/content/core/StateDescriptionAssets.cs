/*
 * Builds the description assets that configure the game's states, one at a time as a caller
 * enumerates All. For each state it fills a plain record with an identifier and whatever shared
 * channel, variable or resource that state needs, and State then wraps the record in a container
 * asset. States that must talk about the same thing receive it through the same helper: WinCheck
 * for the win-check channel, Score for the player's score. The mountain state also gets a speed
 * modifier built in code rather than loaded.
 */
using BrantelFramework;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>The descriptions of every game state but the start-up state, each named after its state's identifier.</summary>
public static class StateDescriptionAssets
{
    /// <summary>
    /// An iterator, so calling it does nothing by itself: each record is built, and its channels
    /// and resources are loaded, only when the enumeration reaches it. Whatever the loads below ask
    /// for must therefore be registered by then, not merely by the time of the call. Enumerating
    /// twice runs it all again and gives new containers, so a caller that needs stable instances
    /// should keep the first results.
    /// </summary>
    public static IEnumerable<Description> All()
    {
        yield return State<MainMenuStateDescriptionContainer, MainMenuStateDescription>(new MainMenuStateDescription
        {
            identifier = Id(nameof(GameStateIdentifierMap.MainManuState)),
            onEnteredMainMenuEvent = LoadChannel<OnEnteredMainMenuEvent>(MainMenuEnteredChannel),
        });
        yield return State<ReturnToMainMenuStateDescriptionContainer, ReturnToMainMenuStateDescription>(new() { identifier = Id(nameof(GameStateIdentifierMap.ReturnToMainMenuState)) });
        yield return State<ResetStateDescriptionContainer, ResetStateDescription>(new() { identifier = Id(nameof(GameStateIdentifierMap.ResetState)) });

        yield return State<LoadLevelStateDescriptionContainer, LoadLevelStateDescription>(new() { identifier = Id(nameof(GameStateIdentifierMap.LoadLevelState)) });
        // This record's effect field is spelt with a leading underscore, unlike the same field in
        // the phase two and baby phase records.
        yield return State<PhaseOneInProgressStateDescriptionContainer, PhaseOneInProgressStateDescription>(new()
        {
            identifier = Id(nameof(GameStateIdentifierMap.PhaseOneInProgressState)),
            checkWinEvent = WinCheck(),
            _effectCollection = Resources.Load<GameEffectCollection>(PlayerAssets.PhaseOneEffects),
        });
        yield return State<PhaseOneVictoryStateDescriptionContainer, PhaseOneVictoryStateDescription>(new()
        {
            identifier = Id(nameof(GameStateIdentifierMap.PhaseOneVictoryState)),
            playerScore = Score(),
        });

        yield return State<LoadPhaseTwoLevelStateDescriptionContainer, LoadPhaseTwoLevelStateDescription>(new() { identifier = Id(nameof(GameStateIdentifierMap.LoadPhaseTwoLevelState)) });
        yield return State<PhaseTwoInProgressStateDescriptionContainer, PhaseTwoInProgressStateDescription>(new()
        {
            identifier = Id(nameof(GameStateIdentifierMap.PhaseTwoInProgressState)),
            checkWinEvent = WinCheck(),
            effectCollection = Resources.Load<GameEffectCollection>(PlayerAssets.PhaseTwoEffects),
        });
        yield return State<PhaseTwoVictoryStateDescriptionContainer, PhaseTwoVictoryStateDescription>(new()
        {
            identifier = Id(nameof(GameStateIdentifierMap.PhaseTwoVictoryState)),
            playerScore = Score(),
        });

        yield return State<LoadRedGreenLightStateDescriptionContainer, LoadRedGreenLightStateDescription>(new() { identifier = Id(nameof(GameStateIdentifierMap.LoadRedGreenLightState)) });
        // Takes only an identifier, where the other in-progress states are also handed the
        // win-check channel and an effect collection.
        yield return State<RedGreenInProgressStateDescriptionContainer, RedGreenInProgressStateDescription>(new() { identifier = Id(nameof(GameStateIdentifierMap.RedGreenInProgressState)) });
        yield return State<RedGreenVictoryStateDescriptionContainer, RedGreenVictoryStateDescription>(new()
        {
            identifier = Id(nameof(GameStateIdentifierMap.RedGreenVictoryState)),
            playerScore = Score(),
        });

        // The path constant is the one StaticDataAssets.Register binds to a builder for this very
        // type, so the type asked for here and the type built there must change together.
        yield return State<LoadBabyPhaseStateDescriptionContainer, LoadBabyPhaseStateDescription>(new()
        {
            identifier = Id(nameof(GameStateIdentifierMap.LoadBabyPhaseState)),
            staticData = Resources.Load<BabyPhaseStaticData>(StaticDataAssets.BabyPhase),
        });
        yield return State<BabyPhaseInProgressStateDescriptionContainer, BabyPhaseInProgressStateDescription>(new()
        {
            identifier = Id(nameof(GameStateIdentifierMap.BabyPhaseInProgressState)),
            checkWinEvent = WinCheck(),
            effectCollection = Resources.Load<GameEffectCollection>(PlayerAssets.BabyPhaseEffects),
        });
        yield return State<BabyPhaseVictoryStateDescriptionContainer, BabyPhaseVictoryStateDescription>(new()
        {
            identifier = Id(nameof(GameStateIdentifierMap.BabyPhaseVictoryState)),
            playerScore = Score(),
        });

        // Prison, the mountain and the room have a load state only; no in-progress or victory
        // description is yielded for them.
        yield return State<LoadPrisonStateDescriptionContainer, LoadPrisonStateDescription>(new()
        {
            identifier = Id(nameof(GameStateIdentifierMap.LoadPrisonState)),
            staticData = Resources.Load<PrisonStaticData>(StaticDataAssets.Prison),
        });
        yield return State<LoadMountainBallsStateDescriptionContainer, LoadMountainBallsStateDescription>(new()
        {
            identifier = Id(nameof(GameStateIdentifierMap.LoadMountainBallsState)),
            staticData = Resources.Load<MountainBallsStaticData>(StaticDataAssets.MountainBalls),
            playerSpeedCounter = Resources.Load<FloatModifiableCounter>(PlayerBoostAssets.SpeedCounterPath),
            mountainBallsSpeedModifier = MountainBallsSpeedModifier(),
        });
        yield return State<LoadRoomStateDescriptionContainer, LoadRoomStateDescription>(new()
        {
            identifier = Id(nameof(GameStateIdentifierMap.LoadRoomState)),
            staticData = Resources.Load<RoomStaticData>(StaticDataAssets.Room),
        });
    }

    /// <summary>The mountain's slopes are run a quarter faster; the fixed identity keeps it single in the counter.</summary>
    private static FloatModifierContainer MountainBallsSpeedModifier()
    {
        // A new modifier object is made on each call, so two enumerations of All give two objects
        // that share nothing but their values and the guid below.
        var modifier = ConfigAsset.Create<FloatModifierContainer>("MountainBallsSpeedModifier");
        modifier.value = MountainBallsSpeedMultiplier;
        modifier.calculationType = ModifierCalculationType.Multiply;
        modifier.modifierType = ModifierValueType.Value;
        // Must stay a constant: a guid generated per call would make each new modifier look like a
        // different one.
        modifier.guid = "5b0f7c52-6a61-4e0c-9c4e-2d3a8f1e7b90";
        return modifier;
    }

    /// <summary>
    /// A factor, not an amount to add: multiplying a speed of 4 gives 5, and 1 would change
    /// nothing.
    /// </summary>
    public const float MountainBallsSpeedMultiplier = 1.25f;

    /// <summary>
    /// Callers pass nameof of a map member, so the member's exact spelling, "MainManuState"
    /// included, is the text looked up; renaming a member changes that text too.
    /// </summary>
    private static GameStateIdentifier Id(string name) => GameIdentifiers.GameState(name);

    private static CheckWinEvent WinCheck() => LoadChannel<CheckWinEvent>(WinCheckChannel);

    private static PlayerScoreVariable Score() => LoadVariable<PlayerScoreVariable>(PlayerScore);

    /// <summary>
    /// TContainer appears only as the result, so the compiler can't infer it and callers must write
    /// both type arguments; naming TRecord is also what lets them pass a bare new().
    /// </summary>
    internal static TContainer State<TContainer, TRecord>(TRecord record)
        where TContainer : DescriptionContainer<TRecord>, new()
        where TRecord : IDescription
    {
        // The asset is named after the record type, not the container: the reset state's asset is
        // "ResetStateDescription". Two records of one type would get the same name.
        var asset = ConfigAsset.Create<TContainer>(typeof(TRecord).Name);
        asset.description = record;
        return asset;
    }
}
