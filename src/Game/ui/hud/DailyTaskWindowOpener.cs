using BrantelFramework;
using Engine;
using Game.Core;
using Game.QuestsModule;
using Game.QuestsModule.Buttons;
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
        _windowID = DailyQuestWindowType.Apply(_windowID, nameof(DailyTaskWindowOpener));
    }

    public override Window OpenWindow()
    {
        var id = DailyQuestWindowType.Pick(_premiumDailyTaskIdentifier, _windowID, nameof(DailyTaskWindowOpener));
        return id == null ? null : Open(id.Id);
    }

    protected override void OnDestroy()
    {
        // The remote signal outlives the HUD; a destroyed opener must not be called from it.
        if (configSubscribed)
            ZEZConfigManager.OnRemoteLoadingDone -= trySetConfig;
        base.OnDestroy();
    }
}
