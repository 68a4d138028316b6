/*
 * Boots the game through QuestsWindowRig, which puts the quests button below the UI root and steps
 * a frame, and then looks at the button's side effects. One test leaves the scene without a
 * tutorial and expects the finger hint to stay hidden. The other passes a different window type in
 * the remote entries and follows it into the button, the saved variable and the log.
 */
using BrantelFramework;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.QuestsModule.Buttons;
using Game.Tests.Core;

namespace Game.Tests.UI.Quests.Window;

/// <summary>The HUD's quests button without a tutorial, and the remote choice of window type.</summary>
public sealed class DailyQuestButtonTests : CoreTestBase
{
    [Fact]
    public void Without_a_tutorial_in_the_scene_there_is_no_hint()
    {
        using var rig = new QuestsWindowRig();
        rig.Game.Wait(10f);
        Assert.False(rig.Ui.Find("Finger").ActiveSelf);
    }

    [Fact]
    public void A_new_remote_window_type_starts_one_new_day_and_an_unknown_type_opens_the_first_window()
    {
        // Replace does nothing when the exact text is absent, so a respelled setting would leave
        // the type unchanged and fail the (2, 2) check below.
        var settings = QuestLists.SmallSettings.Replace("\"WindowType\":0", "\"WindowType\":2");
        using var rig = new QuestsWindowRig(QuestsGame.GateOn + "," + settings + ",\"DailyTasksQuestsList\":" + QuestLists.SmallList);
        var saved = FrameworkAssets.LoadVariable<CurrentDailyTaskWindowID>(QuestsContent.DailyTaskWindowID);
        Assert.Equal((2, 2), (rig.Button.WindowID, saved.Value));
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Lava));

        // A second button with the same type keeps the day and its progress.
        EngineObject.Instantiate(Templates.Get(DailyQuestButtonTemplate.Name), rig.Factory.UIRoot.Transform);
        rig.Game.Host.Step();
        // The lava escape above completed quest 1; a new day started by the second button would
        // have reset it.
        Assert.True(rig.Game.QuestOf(1).Progress.IsComplete);

        rig.Button.OpenWindow();
        Assert.NotNull(rig.Window);
        Assert.True(rig.Game.Log.Contains("Window type 2 is not listed"));
    }
}
