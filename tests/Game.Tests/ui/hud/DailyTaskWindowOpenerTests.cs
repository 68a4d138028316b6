/*
 * Creates the daily-tasks opener against a live quest controller and checks how it compares the
 * window type from the remote settings with the type saved by the last run. A difference resets
 * the day's quests and saves the new type while the opener is being made, and a match leaves
 * progress alone. Quest progress is driven by publishing an escape event, so the tests can tell a
 * reset from a kept quest.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.QuestsModule.Windows;
using Game.Tests.Core;
using Game.Tests.UI.Quests;
using Game.Tests.UI.Quests.Window;
using Game.UI.Hud;

namespace Game.Tests.UI.Hud;

/// <summary>The daily-tasks opener against the real quest controller, with the remote choosing window type 1.</summary>
public sealed class DailyTaskWindowOpenerTests : CoreTestBase
{
    private static DailyTaskWindowOpener MakeOpener(QuestsWindowRig rig)
    {
        var so = new SceneObject("DailyTaskOpener", rig.Factory.UIRoot.Transform);
        var opener = so.AddComponent<DailyTaskWindowOpener>();
        var window = Resources.Load<WindowIdentifier>(WindowTemplates.WindowIdentifiersFolder + "/" + DailyQuestsWindowTemplate.WindowName);
        // The array is indexed by window type. Index 0 holds an identifier with no window behind
        // it, so opening the wrong type would not yield the daily window.
        opener._premiumDailyTaskIdentifier = new[] { ConfigAsset.Create<WindowIdentifier>("Unlisted"), window };
        opener.Construct(ServiceLocator.Get<WindowService>());
        return opener;
    }

    [Fact]
    public void A_type_other_than_the_saved_one_starts_new_quests_once_saves_it_and_opens_the_window_of_that_type()
    {
        var settings = QuestLists.SmallSettings.Replace("\"WindowType\":0", "\"WindowType\":1");
        using var rig = new QuestsWindowRig(QuestsGame.GateOn + "," + settings + ",\"DailyTasksQuestsList\":" + QuestLists.SmallList);
        var saved = FrameworkAssets.LoadVariable<CurrentDailyTaskWindowID>(QuestsContent.DailyTaskWindowID);
        // As if the previous run had shown window type 0, with the day's first quest already done.
        saved.Value = 0;
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Lava));
        Assert.True(rig.Game.QuestOf(1).Progress.IsComplete);

        var first = MakeOpener(rig);
        // The saved type 0 differs from the remote's 1, so making the opener is enough to store 1
        // and clear the finished quest.
        Assert.Equal((1, 1), (first.WindowID, saved.Value));
        Assert.False(rig.Game.QuestOf(1).Progress.IsComplete);

        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Lava));
        MakeOpener(rig);
        // The saved type is now 1 as well, so a second opener must not reset the quest that was
        // just completed again.
        Assert.True(rig.Game.QuestOf(1).Progress.IsComplete);

        var window = first.OpenWindow();
        Assert.IsType<DailyQuestsWindow>(window);
    }
}
