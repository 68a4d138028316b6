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

/// <summary>The HUD's quests button: its finger hint and the remote choice of window type.</summary>
public sealed class DailyQuestButtonTests : CoreTestBase
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_finger_shows_after_the_shoot_tutorial_and_is_gone_for_good_after_one_press(bool pressEarly)
    {
        var tutorial = new FakeTutorial();
        using var rig = new QuestsWindowRig(tutorial: tutorial);
        var hint = rig.Button.GetComponent<DailyTaskButtonTutorial>();
        var finger = rig.Ui.Find("Finger");
        rig.Game.Wait(1.2f);
        tutorial.Finish();
        rig.Game.Wait(4.5f);
        Assert.False(finger.ActiveSelf);
        if (pressEarly)
            PressAndClose(rig);

        rig.Game.Wait(1f);

        // A press before the finger showed leaves the hint pending.
        Assert.True(finger.ActiveSelf);
        float x = finger.GetComponent<RectTransform>().AnchoredPosition.X;
        rig.Game.Host.Step(10);
        Assert.NotEqual(x, finger.GetComponent<RectTransform>().AnchoredPosition.X);

        PressAndClose(rig);
        rig.Button.SceneObject.SetActive(false);
        rig.Button.SceneObject.SetActive(true);
        PressAndClose(rig);

        Assert.False(finger.ActiveSelf);
        Assert.True(hint.IsComplited);
        Assert.Equal(new[] { DailyTaskButtonTutorial.EVENT_COMPLETE }, rig.Analytics.DesignEvents);
        Assert.Equal(1, Prefs.GetInt(DailyTaskButtonTutorial.IS_Complited_DAILY_FINGER, 0));
    }

    [Fact]
    public void A_stored_completion_keeps_the_finger_away()
    {
        var tutorial = new FakeTutorial { Done = true };
        using var rig = new QuestsWindowRig(tutorial: tutorial);
        Prefs.SetInt(DailyTaskButtonTutorial.IS_Complited_DAILY_FINGER, 1);

        rig.Game.Wait(10f);

        Assert.False(rig.Ui.Find("Finger").ActiveSelf);
        Assert.Contains("START_TIMER", rig.Game.Log.Messages);
    }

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
        var settings = QuestLists.SmallSettings.Replace("\"WindowType\":0", "\"WindowType\":2");
        using var rig = new QuestsWindowRig(QuestsGame.GateOn + "," + settings + ",\"DailyTasksQuestsList\":" + QuestLists.SmallList);
        var saved = FrameworkAssets.LoadVariable<CurrentDailyTaskWindowID>(QuestsContent.DailyTaskWindowID);
        Assert.Equal((2, 2), (rig.Button.WindowID, saved.Value));
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Lava));

        // A second button with the same type keeps the day and its progress.
        EngineObject.Instantiate(Templates.Get(DailyQuestButtonTemplate.Name), rig.Factory.UIRoot.Transform);
        rig.Game.Host.Step();
        Assert.True(rig.Game.QuestOf(1).Progress.IsComplete);

        rig.Button.OpenWindow();
        Assert.NotNull(rig.Window);
        Assert.True(rig.Game.Log.Contains("Window type 2 is not listed"));
    }

    private static void PressAndClose(QuestsWindowRig rig)
    {
        rig.OpenByButton();
        rig.Ui.Click("CloseButton");
        rig.Game.Host.Step();
        Assert.Null(rig.Window);
    }
}
