/*
 * Supplies remote configuration with its built-in fallbacks and assembles the object that uses
 * them. Register stores one asset factory per key and a builder for the context template. When the
 * template is built, Item reads each default back through Resources by the path DefaultPath gives,
 * so Register has to run first. The table of defaults and the list of items in Build are paired
 * only by key: a new key needs an entry in both.
 */
using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The remote-configuration content: one default JSON asset per key, and the persistent "RemoteContext"
/// object that holds the manager, one child item per key and the context that starts them with its kept
/// values (none are shipped).
/// </summary>
public static class RemoteConfigContent
{
    public const string TemplateName = "RemoteContext";
    public const string DefaultsFolder = "RemoteConfig/Defaults";

    /// <summary>
    /// Pairs each key with its fallback text. The four boolean keys share one text, but each still
    /// gets its own asset because the path comes from the key.
    /// </summary>
    private static readonly (RemoteConfigType Key, string Json)[] Defaults =
    {
        (RemoteConfigType.Tutorial, RemoteDefaultJson.Tutorial),
        (RemoteConfigType.Color, RemoteDefaultJson.Color),
        (RemoteConfigType.ShowBanner, RemoteDefaultJson.BooleanKey),
        (RemoteConfigType.CustomeLobby, RemoteDefaultJson.BooleanKey),
        (RemoteConfigType.DailyTasks, RemoteDefaultJson.BooleanKey),
        (RemoteConfigType.LeaderboardPopup, RemoteDefaultJson.BooleanKey),
        (RemoteConfigType.DailyTasksSettings, RemoteDefaultJson.DailyTasksSettings),
        (RemoteConfigType.DailyTasksQuestsList, RemoteDefaultJson.DailyTasksQuestsList),
        (RemoteConfigType.RateUsConfig, RemoteDefaultJson.RateUsConfig),
        (RemoteConfigType.BaseBotsConfig, RemoteDefaultJson.BaseBotsConfig),
        (RemoteConfigType.PlayerShootConfig, RemoteDefaultJson.PlayerShootConfig),
        (RemoteConfigType.ImmortalConfig, RemoteDefaultJson.ImmortalConfig),
        (RemoteConfigType.WeaponConfig, RemoteDefaultJson.WeaponConfig),
        (RemoteConfigType.LevelBotsSpawnerConfig, RemoteDefaultJson.LevelBotsSpawnerConfig),
        (RemoteConfigType.AdBreakPanels, RemoteDefaultJson.AdBreakPanels),
        (RemoteConfigType.PremiumDailyTaskRewardConfig, RemoteDefaultJson.PremiumDailyTaskRewardConfig),
        (RemoteConfigType.BodySpawnRules, RemoteDefaultJson.BodySpawnRules),
        (RemoteConfigType.GameScenesConfig, RemoteDefaultJson.GameScenesConfig),
    };

    /// <summary>
    /// Built from the enum member's name, so Tutorial gives "RemoteConfig/Defaults/Tutorial".
    /// Registration and loading both come through here, which keeps them in step when a member is
    /// renamed.
    /// </summary>
    public static string DefaultPath(RemoteConfigType key) => DefaultsFolder + "/" + key;

    public static void Register()
    {
        // The loop variables are new on each pass, so each factory keeps its own key and text even
        // if it runs after the loop.
        foreach (var (key, json) in Defaults)
            Resources.Register(DefaultPath(key), () => new RemoteJsonAsset { Name = key.ToString(), text = json });
        Templates.Register(TemplateName, Build);
    }

    private static SceneObject Build()
    {
        var contextObject = new SceneObject(TemplateName);
        var manager = contextObject.AddComponent<ZEZConfigManager>();
        var root = contextObject.Transform;

        // The type argument must be the item class that understands the key's JSON; the compiler
        // checks only that it is an FBRemoteConfigItem, not that it suits the key.
        Item<TutorialConfigItem>(root, RemoteConfigType.Tutorial);
        Item<ColorConfigItem>(root, RemoteConfigType.Color);
        Item<RemoteConfigKeysItem>(root, RemoteConfigType.ShowBanner);
        Item<RemoteConfigKeysItem>(root, RemoteConfigType.CustomeLobby);
        Item<RemoteConfigKeysItem>(root, RemoteConfigType.DailyTasks);
        Item<RemoteConfigKeysItem>(root, RemoteConfigType.LeaderboardPopup);
        Item<DailyQuestsSettingsConfigItem>(root, RemoteConfigType.DailyTasksSettings);
        Item<DailyQuestsListConfigItem>(root, RemoteConfigType.DailyTasksQuestsList);
        Item<RateUsFBConfing>(root, RemoteConfigType.RateUsConfig);
        Item<BaseBotsFBConfig>(root, RemoteConfigType.BaseBotsConfig);
        Item<PlayerShootRemoteFB>(root, RemoteConfigType.PlayerShootConfig);
        Item<ImmortalEffectRC>(root, RemoteConfigType.ImmortalConfig);
        Item<WeaponFBConfig>(root, RemoteConfigType.WeaponConfig);
        Item<LevelSpawnerRemoteConfig>(root, RemoteConfigType.LevelBotsSpawnerConfig);
        Item<AdBreakFBC>(root, RemoteConfigType.AdBreakPanels);
        Item<DailyQuestPremiumRewardsFBConfig>(root, RemoteConfigType.PremiumDailyTaskRewardConfig);
        Item<ItemSpawnRulesRemoteConfig>(root, RemoteConfigType.BodySpawnRules);
        Item<GameScenesRemoteConfig>(root, RemoteConfigType.GameScenesConfig);
        // Has to follow the Item calls: before them the object has no item children to collect.
        manager.CollectConfigs();

        // Added last, so the manager and every item have woken when the context starts them.
        var context = contextObject.AddComponent<RemoteContext>();
        context._remoteConfigManager = manager;
        context._zEZSavedDataSE = new ZEZSavedDataSE();
        return contextObject;
    }

    private static void Item<T>(Transform parent, RemoteConfigType key) where T : FBRemoteConfigItem, new()
    {
        // A key without a registered default is configured with empty text instead of failing
        // here, so a key left out of the table does not stop the build.
        var defaults = Resources.Load<RemoteJsonAsset>(DefaultPath(key));
        new SceneObject(key.ToString(), parent).AddComponent<T>().Configure(key, defaults != null ? defaults.text : string.Empty);
    }
}
