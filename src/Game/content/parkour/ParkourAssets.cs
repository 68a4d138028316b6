/*
 * Registers the parkour world's shared assets under string paths and loads them back by name.
 * Register adds factories for the channels and variables, then has the stands, elements, screens
 * and scene register their own parts, so it must run before anything calls Load. Code that raises
 * a channel and code that listens to it meet by loading the same name, with no reference to each
 * other.
 */
using BrantelFramework;
using Engine;
using Game.Modes.Parkour;

namespace Game.Content;

/// <summary>
/// The parkour world's shared channels and variables (the generator, the checkpoints, the player and the
/// screens meet on them), its big-checkpoint list and its screens' context.
/// </summary>
public static class ParkourAssets
{
    public const string Folder = "Parkour";
    public const string WorldName = "ParkourWorld";
    /// <summary>
    /// Already carries the folder, unlike the names below, so it goes straight to Resources;
    /// passing it to Load would look up Parkour/Parkour/LevelsConfig.
    /// </summary>
    public const string LevelsConfigPath = Folder + "/LevelsConfig";
    public const string ContextPath = Folder + "/UISceneContext";

    public const string PlayerFailed = "OnParkourPlayerFailed";
    public const string PlayerFinished = "OnParkourPlayerFinished";
    public const string SkipCheckpoint = "SkipCheckpointEvent";
    public const string TeleportToCheckpoint = "TeleportPlayerToCheckpoint";
    public const string CheckpointChanged = "CheckpointChangedEvent";
    public const string ShowFailedPopup = "ShowFailedPopup";
    public const string ShowVictoryPopup = "ShowVictoryPopup";
    public const string CheckpointActivated = "OnCheckpointActivated";
    public const string ElementActivated = "OnElementActivated";
    public const string CoinCollected = "OnParkourCoinCollected";
    public const string SkinUnlockedByStand = "OnSkinUnlockedByStand";
    public const string ShowReceiveSkinScreen = "ShowReceiveSkinScreen";
    public const string PopitActivated = "OnPopitActivated";

    public const string PlayerTransform = "ParkourPlayerTransform";
    public const string CurrentCheckpointIndex = "CurrentCheckpointIndex";
    public const string TotalCheckpoints = "TotalCheckpoints";
    public const string LevelCompletedCount = "ParkourLevelCompletedCount";
    public const string CoinCollectedCount = "ParkourCoinCollectedCount";
    public const string NextElementName = "NextElementName";
    public const string ActiveLeaderboards = "ActiveLeaderboards";
    public const string CurrentWorld = "CurrentWorld";
    public const string TrophyAmount = "TrophyAmount";
    public const string CurrentShopStand = "CurrentShopStand";

    public static void Register()
    {
        Channel<VoidEventChannel>(PlayerFailed);
        Channel<VoidEventChannel>(PlayerFinished);
        Channel<VoidEventChannel>(SkipCheckpoint);
        Channel<VoidEventChannel>(TeleportToCheckpoint);
        Channel<VoidEventChannel>(CheckpointChanged);
        Channel<VoidEventChannel>(CoinCollected);
        Channel<VoidEventChannel>(SkinUnlockedByStand);
        Channel<VoidEventChannel>(ShowReceiveSkinScreen);
        Channel<VoidEventChannel>(PopitActivated);
        Channel<UIVoidEventChannel>(ShowFailedPopup);
        Channel<UIVoidEventChannel>(ShowVictoryPopup);
        Channel<LevelCheckpointEvent>(CheckpointActivated);
        Channel<LevelElementTypeEvent>(ElementActivated);

        Variable<TransformVariable, Transform>(PlayerTransform, null);
        Variable<IntVariable, int>(CurrentCheckpointIndex, 0);
        Variable<IntVariable, int>(TotalCheckpoints, 0);
        // The count picks the big checkpoint a part starts from, so it carries over between runs.
        Variable<IntVariable, int>(LevelCompletedCount, 0, saving: true);
        Variable<IntVariable, int>(CoinCollectedCount, 0);
        Variable<StringVariable, string>(NextElementName, string.Empty);
        Variable<StringListVariable, List<string>>(ActiveLeaderboards, new List<string>());
        Variable<StringVariable, string>(CurrentWorld, string.Empty);
        // Marked as saving, like the completed count above; the other variables here leave the
        // flag off.
        Variable<IntVariable, int>(TrophyAmount, 0, saving: true);
        Variable<ShopStandVariable, ShopStand>(CurrentShopStand, null);

        ParkourStands.RegisterTerms();
        // Runs after the channels and variables because the piece builders load them by name. Each
        // piece's template is fetched right after it is registered, and building the pop-it, for
        // one, loads PopitActivated.
        ParkourElements.Register();
        // Relies on the two big checkpoint templates, which the call above registers.
        Resources.Register(LevelsConfigPath, () => new LevelsConfig
        {
            Name = "ParkourLevelsConfig",
            bigCheckpointTemplates = { Templates.Get(ParkourElements.BigCheckpointBlue), Templates.Get(ParkourElements.BigCheckpointGold) },
        });
        ParkourScreens.Register();
        Resources.Register(ContextPath, ParkourScreens.Context);
        ParkourScene.Register();
    }

    /// <summary>
    /// T has to be the type the name was registered with, for example LevelCheckpointEvent for
    /// CheckpointActivated.
    /// </summary>
    public static T Load<T>(string name) where T : ConfigAsset => Resources.Load<T>(Folder + "/" + name);

    /// <summary>
    /// The asset's Name is the bare name while the key gets the folder in front: CoinCollected is
    /// stored under Parkour/OnParkourCoinCollected.
    /// </summary>
    private static void Channel<T>(string name) where T : ConfigAsset, new()
        => Resources.Register(Folder + "/" + name, () => new T { Name = name });

    /// <summary>
    /// The saving flag is off unless the caller asks for it, so a new variable that must outlive a
    /// run has to pass it.
    /// </summary>
    private static void Variable<T, TValue>(string name, TValue defaultValue, bool saving = false) where T : ScriptableVariable<TValue>, new()
        => Resources.Register(Folder + "/" + name, () => new T { Name = name, _defaultValue = defaultValue, saving = saving });
}
