/*
 * Registers identifier assets for game states and services from two name tables, and loads them
 * back by name. A table entry is the bare name of a constant, used both as the last part of the
 * resource path and as the asset's Name. A new state or service therefore needs its constant in
 * the identifier map and a line in the matching table before it can be loaded here. Registration
 * has to run before descriptions that ask for these identifiers are built.
 */
using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The identifier assets of the game states and services. An identifier's id is the hash of its asset
/// name, so each name here must match its constant in the identifier maps.
/// </summary>
public static class GameIdentifiers
{
    /// <summary>
    /// Taken from the core's constant so that the start-up state's identifier, registered over
    /// there, lies in the same folder and can be loaded through GameState as well.
    /// </summary>
    public const string GameStatesFolder = CoreDescriptions.GameStateIdentifiersFolder;
    public const string ServicesFolder = "Identifiers/Services";

    /// <summary>
    /// nameof gives the constant's name, not its value, and breaks the build if the constant
    /// disappears. Renaming one changes path, asset name and hence id together, so odd spellings
    /// such as MainManuState have to match the map exactly.
    /// </summary>
    private static readonly string[] GameStates =
    {
        nameof(GameStateIdentifierMap.MainManuState),
        nameof(GameStateIdentifierMap.ReturnToMainMenuState),
        nameof(GameStateIdentifierMap.ResetState),
        nameof(GameStateIdentifierMap.LoadLevelState),
        nameof(GameStateIdentifierMap.PhaseOneInProgressState),
        nameof(GameStateIdentifierMap.PhaseOneVictoryState),
        nameof(GameStateIdentifierMap.LoadPhaseTwoLevelState),
        nameof(GameStateIdentifierMap.PhaseTwoInProgressState),
        nameof(GameStateIdentifierMap.PhaseTwoVictoryState),
        nameof(GameStateIdentifierMap.LoadRedGreenLightState),
        nameof(GameStateIdentifierMap.RedGreenInProgressState),
        nameof(GameStateIdentifierMap.RedGreenVictoryState),
        nameof(GameStateIdentifierMap.LoadBabyPhaseState),
        nameof(GameStateIdentifierMap.BabyPhaseInProgressState),
        nameof(GameStateIdentifierMap.BabyPhaseVictoryState),
        nameof(GameStateIdentifierMap.LoadPrisonState),
        nameof(GameStateIdentifierMap.LoadMountainBallsState),
        nameof(GameStateIdentifierMap.LoadRoomState),
    };

    /// <summary>
    /// Some names end in Identifier and others do not; they follow the map's constants, so do not
    /// even them out here alone.
    /// </summary>
    private static readonly string[] Services =
    {
        nameof(ServiceIdentifierMap.MoveLockService),
        nameof(ServiceIdentifierMap.CameraLockService),
        nameof(ServiceIdentifierMap.BackgroundMusicService),
        nameof(ServiceIdentifierMap.WebInputServiceIdentifier),
        nameof(ServiceIdentifierMap.UISoundService),
        nameof(ServiceIdentifierMap.TimerService),
        nameof(ServiceIdentifierMap.PauseService),
        nameof(ServiceIdentifierMap.FakeLeaderboardService),
        nameof(ServiceIdentifierMap.GameEffectServiceIdentifier),
        nameof(ServiceIdentifierMap.GestureServiceIdentifier),
        nameof(ServiceIdentifierMap.PlayerRateMeService),
        nameof(ServiceIdentifierMap.GamePauseLockService),
        nameof(ServiceIdentifierMap.HUDHidedService),
        nameof(ServiceIdentifierMap.MusicLockService),
        nameof(ServiceIdentifierMap.InternetConnectionService),
        nameof(ServiceIdentifierMap.WebPlatformLeaderboardService),
        nameof(ServiceIdentifierMap.PlayerReviewService),
    };

    /// <summary>Registers every identifier but the start-up state's, which the core registers itself.</summary>
    public static void Register()
    {
        // The loop variable is new in each pass, so each factory keeps its own name although it
        // runs later. A single variable declared outside the loop would give all the factories the
        // last name.
        foreach (var name in GameStates)
            Resources.Register(GameStatesFolder + "/" + name, () => new GameStateIdentifier { Name = name });
        foreach (var name in Services)
            Resources.Register(ServicesFolder + "/" + name, () => new ServiceIdentifier { Name = name });
    }

    /// <summary>
    /// Expects the bare constant name, best passed with nameof, and adds the folder itself; a full
    /// path would get the folder twice.
    /// </summary>
    public static GameStateIdentifier GameState(string name) => Resources.Load<GameStateIdentifier>(GameStatesFolder + "/" + name);

    /// <summary>
    /// The service counterpart, used by the service descriptions to fill in their identifiers.
    /// </summary>
    public static ServiceIdentifier Service(string name) => Resources.Load<ServiceIdentifier>(ServicesFolder + "/" + name);
}
