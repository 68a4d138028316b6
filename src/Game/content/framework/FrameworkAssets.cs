/*
 * Hands the resource system a factory for each shared framework asset, keyed by path. Register has
 * to run before anything loads these paths, and LoadChannel and LoadVariable are the matching
 * readers, which rebuild a path from a bare name. The configuration is put together from other
 * registered assets, among them an ads provider that Register does not supply, so those must be in
 * place before the configuration is first loaded.
 */
using BrantelFramework;
using Engine;
using Game.Gameplay.Player;
using Game.UI;

namespace Game.Content;

/// <summary>
/// The framework's shared assets: the game configuration "GAME_CONFIG" with its saver and global channels,
/// and the channels and variables that descriptions and components share. Saving variables keep their value
/// in the save file under the asset's name, so those names are save keys: never rename them.
/// </summary>
public static class FrameworkAssets
{
    /// <summary>
    /// The folder and a name from the constants below are joined with a slash, so the win check
    /// channel lives at "Framework/Channels/CheckWinEvent". The names must therefore stay free of
    /// the folder part.
    /// </summary>
    public const string ChannelsFolder = "Framework/Channels";
    public const string VariablesFolder = "Framework/Variables";
    public const string SaverPath = "Framework/Savers/JsonSaver";
    public const string LeaderboardsPath = "Framework/Leaderboards";
    /// <summary>
    /// LanguageAssets registers the asset at this path; Register below does not.
    /// </summary>
    public const string LocalizationDataPath = "Framework/LocalizationData";

    public const string WinCheckChannel = "CheckWinEvent";
    public const string MainMenuEnteredChannel = "OnEnteredMainMenuEvent";
    public const string UIClickChannel = "UIClickEvent";
    public const string GamePausedChannel = "OnGamePaused";
    public const string GameResumedChannel = "OnGameResumed";
    public const string InfoPopupChannel = "ShowInfoPopupEventChannel";
    public const string SceneLoadStartedChannel = "OnSceneLoadStarted";
    public const string SceneLoadFinishedChannel = "OnSceneLoadFinished";
    public const string CloseAllScreensChannel = "CloseAllScreensEvent";
    public const string IsScreenShowed = "IsScreenShowedVariable";

    public const string PlayerScore = "PlayerScoreVariable";
    public const string PlayerMoveLock = "PlayerMoveLockVariable";
    public const string PlayerCameraLock = "PlayerCameraLockVariable";
    public const string IsCursorHided = "IsCursorHidedVariable";
    public const string IsMobile = "IsMobileVariable";
    public const string IsGamePaused = "IsGamePausedVariable";
    public const string GamePauseLock = "GamePauseLockVariable";
    public const string HUDHidden = "HUDHiddenVariable";
    public const string MusicLock = "MusicLockVariable";
    public const string MusicVolume = "MusicVolumeVariable";
    public const string UISoundVolume = "UISoundVolumeVariable";
    public const string CameraSensitivity = "CameraSensitivityVariable";
    public const string PcSensitivityMultiplier = "PcSensitivityMultiplierVariable";
    public const string HasPlayerConfirmedRateMe = "HasPlayerConfirmedRateMeVariable";
    public const string ShowedRateMeCount = "ShowedRateMeCountVariable";
    public const string HasPlayerLeftReview = "HasPlayerLeftReviewVariable";
    public const string PlayerGameLaunchCount = "PlayerGameLaunchCountVariable";

    public static void Register()
    {
        // The configuration can come first although it loads the saver registered on the next
        // line, because only the factory is passed here. Calling BuildConfiguration at this point
        // would look for assets that are not registered yet.
        Resources.Register(GlobalData.CONFIG_PATH, BuildConfiguration);
        Resources.Register(SaverPath, () => new JsonSaver { Name = "JsonSaver" });
        Resources.Register(LeaderboardsPath, FrameworkLeaderboards.Build);
        FrameworkLeaderboards.Register();

        // The type given here decides which types a reader can ask for: the click and close-all
        // channels are UIVoidEventChannel, while the pause and scene load channels are
        // VoidEventChannel.
        Channel<CheckWinEvent>(WinCheckChannel);
        Channel<OnEnteredMainMenuEvent>(MainMenuEnteredChannel);
        Channel<UIVoidEventChannel>(UIClickChannel);
        Channel<VoidEventChannel>(GamePausedChannel);
        Channel<VoidEventChannel>(GameResumedChannel);
        Channel<ShowInfoPopupEventChannel>(InfoPopupChannel);
        Channel<VoidEventChannel>(SceneLoadStartedChannel);
        Channel<VoidEventChannel>(SceneLoadFinishedChannel);
        Channel<UIVoidEventChannel>(CloseAllScreensChannel);

        // Values that must outlast a run are marked as saving: the score, the volumes, the camera
        // sensitivity and the review and launch counters. Locks, the paused flag and the screen
        // flags are left unmarked, so a run that ends while paused or locked does not pass that
        // state on to the next one.
        Variable<PlayerScoreVariable, int>(PlayerScore, 0, saving: true);
        Variable<BoolVariable, bool>(IsScreenShowed, false);
        Variable<PlayerMoveLockVariable, bool>(PlayerMoveLock, false);
        Variable<PlayerCameraLockVariable, bool>(PlayerCameraLock, false);
        Variable<BoolVariable, bool>(IsCursorHided, false);
        Variable<BoolVariable, bool>(IsMobile, false);
        Variable<BoolVariable, bool>(IsGamePaused, false);
        Variable<BoolVariable, bool>(GamePauseLock, false);
        Variable<BoolVariable, bool>(HUDHidden, false);
        Variable<BoolVariable, bool>(MusicLock, false);
        // The default of 1 applies until a saved value exists, so a new player starts at full
        // volume.
        Variable<FloatVariable, float>(MusicVolume, 1f, saving: true);
        Variable<FloatVariable, float>(UISoundVolume, 1f, saving: true);
        Variable<FloatVariable, float>(CameraSensitivity, 1f, saving: true);
        Variable<FloatVariable, float>(PcSensitivityMultiplier, 1f);
        Variable<HasPlayerConfirmedRateMeVariable, bool>(HasPlayerConfirmedRateMe, false, saving: true);
        Variable<ShowedRateMeCountVariable, int>(ShowedRateMeCount, 0, saving: true);
        Variable<HasPlayerLeftReviewVariable, bool>(HasPlayerLeftReview, false, saving: true);
        Variable<PlayerGameLaunchCountVariable, int>(PlayerGameLaunchCount, 0, saving: true);
    }

    /// <summary>
    /// The name is the bare constant, without its folder.
    /// </summary>
    public static T LoadChannel<T>(string name) where T : ConfigAsset => Resources.Load<T>(ChannelsFolder + "/" + name);

    /// <summary>
    /// T may be a base of the registered type: PlayerCameraLock is registered as
    /// PlayerCameraLockVariable, yet the pause manager's template loads it as BoolVariable.
    /// </summary>
    public static T LoadVariable<T>(string name) where T : ConfigAsset => Resources.Load<T>(VariablesFolder + "/" + name);

    /// <summary>
    /// Runs as the factory for GlobalData.CONFIG_PATH. The saver, ads provider, leaderboards and
    /// channels are loaded by path, so that the configuration refers to the registered assets,
    /// while the analytics provider is created in place and has no path of its own.
    /// </summary>
    private static ConfigAsset BuildConfiguration() => new GameConfiguration
    {
        Name = GlobalData.CONFIG_PATH,
        saver = Resources.Load<Saver>(SaverPath),
        analyticProvider = new HostedAnalyticProvider { Name = "HostedAnalyticProvider" },
        adsProvider = Resources.Load<Game.Services.AdsProvider>(AdsProviderAssets.MediationProviderPath),
        leaderboards = Resources.Load<Leaderboards>(LeaderboardsPath),
        _variables = new GlobalVariables
        {
            playerWinEvent = LoadChannel<CheckWinEvent>(WinCheckChannel),
            onEnteredMainMenuEvent = LoadChannel<OnEnteredMainMenuEvent>(MainMenuEnteredChannel),
        },
    };

    /// <summary>
    /// The asset's name is the bare name and only the path carries the folder.
    /// </summary>
    private static void Channel<T>(string name) where T : ConfigAsset, new()
        => Resources.Register(ChannelsFolder + "/" + name, () => new T { Name = name });

    /// <summary>
    /// The constraint ties the default to the variable's value type, so an int default for a bool
    /// variable does not compile. Callers must spell out both type arguments, as C# cannot infer T
    /// from the parameters. Since the asset's name leaves out the folder, two saving variables must
    /// not share a name even if their paths differ.
    /// </summary>
    private static void Variable<T, TValue>(string name, TValue defaultValue, bool saving = false) where T : ScriptableVariable<TValue>, new()
        => Resources.Register(VariablesFolder + "/" + name, () => new T { Name = name, _defaultValue = defaultValue, saving = saving });
}
