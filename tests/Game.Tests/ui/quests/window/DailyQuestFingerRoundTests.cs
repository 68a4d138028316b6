/*
 * Plays the start of a first-episode round and follows the finger hint on the quests button from
 * its delay to its stored completion. ShootTutorialDone supplies the saved state a round begins
 * with, MenuBoot starts the round, and PressAndClose opens and closes the quests window through
 * the UI. Time moves when a test steps the host, so the hint's delays are checked by stepping to
 * either side of them.
 */
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Gameplay.Player;
using Game.QuestsModule.Buttons;
using Game.QuestsModule.Windows;
using Game.Tests.Core.States;
using Platform.Analytics;

namespace Game.Tests.UI.Quests.Window;

/// <summary>The quests button's finger hint in a first-episode round of a player who has done the shoot tutorial.</summary>
public sealed class DailyQuestFingerRoundTests
{
    /// <summary>
    /// Returns an action instead of writing at once, so the prefs are written when the action is
    /// run and not while the arguments are being built.
    /// </summary>
    private static Action ShootTutorialDone(bool fingerDone = false) => () =>
    {
        Prefs.SetInt(SavesDateStore.TutorialShootKey, 1);
        Prefs.SetInt(SavesDateStore.TutorialSaveKey, 2);
        if (fingerDone) Prefs.SetInt(DailyTaskButtonTutorial.IS_Complited_DAILY_FINGER, 1);
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_finger_shows_a_while_after_the_round_starts_and_is_gone_for_good_after_one_press(bool pressEarly)
    {
        using var game = MenuBoot.StartEpisodeOne(ShootTutorialDone());
        var hint = EngineObject.FindObjectOfType<DailyTaskButtonTutorial>();
        var finger = game.Ui.Find("Finger");
        // The hint looks at the tutorial a second after the button's start, then waits five seconds.
        game.Host.StepSeconds(5.5f);
        // One second plus five makes the finger due at about 6 s: it is hidden at 5.5 s, and the
        // further second below passes the mark.
        Assert.False(finger.ActiveSelf);
        if (pressEarly)
            PressAndClose(game);

        game.Host.StepSeconds(1f);

        // A press before the finger showed leaves the hint pending.
        Assert.True(finger.ActiveSelf);
        // The position is compared across ten frames because an active finger that stood still
        // would pass the check above.
        float x = finger.GetComponent<Engine.UI.RectTransform>().AnchoredPosition.X;
        game.Host.Step(10);
        Assert.NotEqual(x, finger.GetComponent<Engine.UI.RectTransform>().AnchoredPosition.X);

        PressAndClose(game);
        // Switching the object off and on and pressing again would reveal a hint that starts over
        // or reports its completion a second time.
        hint.SceneObject.SetActive(false);
        hint.SceneObject.SetActive(true);
        PressAndClose(game);

        Assert.False(finger.ActiveSelf);
        Assert.True(hint.IsComplited);
        Assert.Single(HostedAnalytics.Client.Named(DailyTaskButtonTutorial.EVENT_COMPLETE));
        Assert.Equal(1, Prefs.GetInt(DailyTaskButtonTutorial.IS_Complited_DAILY_FINGER, 0));
    }

    [Fact]
    public void A_stored_completion_keeps_the_finger_away()
    {
        using var game = MenuBoot.StartEpisodeOne(ShootTutorialDone(fingerDone: true));
        game.Host.StepSeconds(10f);
        Assert.False(game.Ui.Find("Finger").ActiveSelf);
        // The timer message is logged here too, so the finger is missing because of the stored
        // completion and not because the hint failed to run.
        Assert.Contains("START_TIMER", game.Log.Messages);
    }

    private static void PressAndClose(MenuBoot game)
    {
        game.Ui.Click(DailyQuestButtonTemplate.Name);
        var window = EngineObject.FindObjectOfType<DailyQuestsWindow>();
        Assert.NotNull(window);
        game.Ui.Click(window.SceneObject.Name + "/Panel/CloseButton");
        // A frame has to pass before the closed window is gone from the object search.
        game.Host.Step();
        Assert.Null(EngineObject.FindObjectOfType<DailyQuestsWindow>());
    }
}
