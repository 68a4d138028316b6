using Engine;
using Game.Core;

namespace Game.QuestsModule;

/// <summary>
/// Creates the persistent quest controller at start-up and switches it on once remote configuration has
/// loaded, when the remote flag DailyTasks allows it. Settings and the quest list come from the authored
/// assets, or from the remote records when the remote service supplied them.
/// </summary>
public static class DailyQuestsInitializer
{
    public const string PATH_SETTINGS = "QuestModule/DailyQuestsSettings";
    public const string PATH_DATABASE = "QuestModule/DailyQuestsDatabase";

    public static DailyQuestsController CreateDailyQuestsController() => CreateDailyQuestsController(TimeProvider.System);

    /// <param name="clock">The clock the controller reads the date and time from.</param>
    public static DailyQuestsController CreateDailyQuestsController(TimeProvider clock)
    {
        var holder = new SceneObject("DailyQuestsController");
        EngineObject.DontDestroyOnLoad(holder);
        var controller = holder.AddComponent<DailyQuestsController>();
        controller.Clock = clock;
        if (ZEZConfigManager.RemoteLoadingDone)
            TryActivate();
        else
            ZEZConfigManager.OnRemoteLoadingDone += OnRemotesLoadingDone;
        return controller;
    }

    public static void OnRemotesLoadingDone()
    {
        ZEZConfigManager.OnRemoteLoadingDone -= OnRemotesLoadingDone;
        TryActivate();
    }

    public static void TryActivate()
    {
        // The gate has no setting of its own: its record, shipped default (off) included, decides.
        var manager = ServiceLocator.Get<ZEZConfigManager>();
        var gate = manager == null ? null : manager.GetConfig<RemoteConfigKeySE>(RemoteConfigType.DailyTasks);
        bool isOn = gate != null && gate.value;
        DebugDispatcher.Log("::: DailyQuestsInitializer >> [ " + (gate != null ? "Loaded" : "NULL") + " ] >> " + (isOn ? "True" : "False"));
        if (!isOn)
            return;

        var controller = DailyQuestsController.Instance;
        if (controller == null)
        {
            Log.Warning("[DailyQuestsInitializer] No controller to activate");
            return;
        }

        var settingsAsset = Resources.Load<DailyQuestsSettingsSO>(PATH_SETTINGS);
        var settings = settingsAsset == null ? null : settingsAsset.Settings;
        var databaseAsset = Resources.Load<QuestConfigsSO>(PATH_DATABASE);
        var questConfigs = databaseAsset == null ? null : databaseAsset.Configs;

        // The items' shipped defaults only describe the records' shape (empty lists), so only records the
        // service actually supplied replace the authored assets.
        var remoteSettings = ZEZConfigManager.Supplied<DailyQuestsSettings>(RemoteConfigType.DailyTasksSettings);
        if (remoteSettings != null)
        {
            DebugDispatcher.Log("::: DailyQuestsInitializer >> [ Remote ] >> DailyTasksSettings");
            settings = remoteSettings;
        }
        var remoteQuests = ZEZConfigManager.Supplied<QuestConfigs>(RemoteConfigType.DailyTasksQuestsList);
        if (remoteQuests != null)
        {
            DebugDispatcher.Log("::: DailyQuestsInitializer >> [ Remote ] >> DailyTasksQuestsList");
            questConfigs = remoteQuests;
        }

        controller.Initialize(settings, questConfigs);
        controller.Activate();
    }
}
