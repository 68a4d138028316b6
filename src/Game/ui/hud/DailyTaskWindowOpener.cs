using BrantelFramework;
using Engine;
using Game.Core;
using Game.QuestsModule;
using Game.UI.Windows;

namespace Game.UI.Hud;

/// <summary>
/// Opens the daily-quests window of the type the remote settings choose. A type other than the one saved
/// from the previous run starts a fresh set of quests for the new window, once, and is remembered.
/// </summary>
public class DailyTaskWindowOpener : WindowOpener
{
    // Set by the template.
    internal WindowIdentifier[] _premiumDailyTaskIdentifier = Array.Empty<WindowIdentifier>();
    internal int _windowID;

    private Action trySetConfig;
    private bool configSubscribed;

    public int WindowID => _windowID;

    protected override void OnCreated()
    {
        base.OnCreated();
        trySetConfig = TrySetConfig;
        if (!ZEZConfigManager.RemoteLoadingDone)
        {
            ZEZConfigManager.OnRemoteLoadingDone += trySetConfig;
            configSubscribed = true;
        }
        TrySetConfig();
    }

    public void TrySetConfig()
    {
        if (!this)
            return;
        var manager = ServiceLocator.Get<ZEZConfigManager>();
        var settings = manager == null ? null : manager.GetConfig<DailyQuestsSettings>(RemoteConfigType.DailyTasksSettings);
        if (settings == null)
            return;
        _windowID = settings.WindowType;
        var factory = ServiceLocator.Get<UIFactory>();
        var saved = factory == null || factory.UIStaticFactory == null ? null : factory.UIStaticFactory.DailyTaskWindowID;
        if (saved == null || saved.Value == _windowID)
            return;
        var controller = DailyQuestsController.Instance;
        if (controller != null)
            controller.GenerateNewQuests();
        saved.Value = _windowID;
        try
        {
            GlobalData.Instance.Saver.Save();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[DailyTaskWindowOpener] Writing the save file after a window-type change");
        }
    }

    public override Window OpenWindow()
    {
        var ids = _premiumDailyTaskIdentifier;
        if (ids == null || ids.Length == 0)
        {
            Log.Warning("[DailyTaskWindowOpener] No quest windows are listed");
            return null;
        }
        int index = _windowID;
        if (index < 0 || index >= ids.Length)
        {
            // A remote type this build does not have opens the first window instead of failing the button.
            Log.Warning("[DailyTaskWindowOpener] Window type " + index + " is not listed; opening type 0");
            index = 0;
        }
        return ids[index] == null ? null : Open(ids[index].Id);
    }

    protected override void OnDestroy()
    {
        // The remote signal outlives the HUD; a destroyed opener must not be called from it.
        if (configSubscribed)
            ZEZConfigManager.OnRemoteLoadingDone -= trySetConfig;
        base.OnDestroy();
    }
}
