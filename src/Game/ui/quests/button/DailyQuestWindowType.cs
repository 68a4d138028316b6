using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.QuestsModule.Buttons;

/// <summary>
/// The daily-quests window type the remote settings choose, shared by every opener of that window: a type
/// other than the one saved from the previous run starts a fresh set of quests once and is remembered.
/// </summary>
public static class DailyQuestWindowType
{
    /// <summary>The remote type, or <paramref name="current"/> when no settings have arrived.</summary>
    public static int Apply(int current, string sender)
    {
        var settings = ZEZConfigManager.Supplied<DailyQuestsSettings>(RemoteConfigType.DailyTasksSettings);
        if (settings == null)
            return current;
        int windowId = settings.WindowType;
        var saved = SavedWindowID();
        if (saved == null || saved.Value == windowId)
            return windowId;
        var controller = DailyQuestsController.Instance;
        if (controller != null)
            controller.GenerateNewQuests();
        saved.Value = windowId;
        try
        {
            GlobalData.Instance.Saver.Save();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[" + sender + "] Writing the save file after a window-type change");
        }
        return windowId;
    }

    /// <summary>
    /// The window identifier of <paramref name="windowId"/>, or null. A type this build does not list opens
    /// the first window instead of failing the button.
    /// </summary>
    public static WindowIdentifier Pick(WindowIdentifier[] ids, int windowId, string sender)
    {
        if (ids == null || ids.Length == 0)
        {
            Log.Warning("[" + sender + "] No quest windows are listed");
            return null;
        }
        int index = windowId;
        if (index < 0 || index >= ids.Length)
        {
            Log.Warning("[" + sender + "] Window type " + index + " is not listed; opening type 0");
            index = 0;
        }
        if (ids[index] == null)
            Log.Warning("[" + sender + "] Window type " + index + " has no identifier");
        return ids[index];
    }

    private static CurrentDailyTaskWindowID SavedWindowID()
    {
        var factory = ServiceLocator.Get<UIFactory>();
        var data = factory == null ? null : factory.UIStaticFactory;
        return data == null ? null : data.DailyTaskWindowID;
    }
}
