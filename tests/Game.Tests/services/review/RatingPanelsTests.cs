/*
 * Opens the two rating prompts from the developer menu's rating page and follows what the player's
 * answer does to the panel, the review flow and the stored flags. The star panel belongs to the
 * rate-me service, while the review question has a service of its own and depends on a timer that
 * outlives a reboot. Requests to the review flow are counted at once, but its completion comes
 * some steps later, so the tests step the host until the effect appears.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Services;
using Game.Tests.Vantor.HiddenMenu;
using Platform.Review;

namespace Game.Tests.Services.Review
{
    /// <summary>The framework's two dormant rating prompts, reached through the developer menu.</summary>
    public sealed class RatingPanelsTests
    {
        /// <summary>
        /// Cast to the concrete class because the tests read its OpenPanel and CanShow.
        /// </summary>
        static PlayerRateMeService RateMe => (PlayerRateMeService)ServiceLocator.Get<IPlayerRateMeService>();

        static bool Confirmed => FrameworkAssets.LoadVariable<HasPlayerConfirmedRateMeVariable>(FrameworkAssets.HasPlayerConfirmedRateMe).Value;

        [Fact]
        public void The_fourth_star_lights_four_reviews_and_closes_the_panel_in_the_same_press()
        {
            using var game = HiddenMenuTests.OpenMenu();
            HiddenMenuTests.ScrollToRatingPage(game);
            game.Ui.Click("ShowRateMePanel");
            var panel = RateMe.OpenPanel;
            Assert.True(panel.SceneObject.ActiveSelf);
            // Apply stays locked until a star has been chosen.
            Assert.False(game.Ui.Find<Engine.UI.Button>(RateMePanelTemplates.ApplyName).Interactable);

            game.Ui.Click(RateMePanelTemplates.PanelStarName + "4");
            // The star states are read from the C# object after the press has closed the panel,
            // and the next line shows that the engine object is already gone.
            Assert.Equal(new[] { true, true, true, true, false }, panel.stars.Select(s => s.IsActive).ToArray());
            Assert.True(panel == null, "the panel stayed");
            Assert.Equal(1, InAppReviewFlow.Current.Requests);
            // The flag is set when the flow finishes and not when it is requested, hence the wait
            // of up to 300 steps.
            Assert.True(game.Host.RunUntil(() => Confirmed, 60 * 5), "the review never confirmed");
            Assert.Contains(game.Log.Messages, m => m.Contains("Review flow completed successfully.", StringComparison.Ordinal));
        }

        [Fact]
        public void Two_stars_and_apply_close_without_a_review_and_the_second_showing_ends_the_panels()
        {
            using var game = HiddenMenuTests.OpenMenu();
            HiddenMenuTests.ScrollToRatingPage(game);
            game.Ui.Click("ShowRateMePanel");
            game.Ui.Click(RateMePanelTemplates.PanelStarName + "2");
            // Two stars leave the panel open and wait for Apply, unlike the fourth star, which
            // closes it in the same press.
            Assert.True(RateMe.OpenPanel.SceneObject.ActiveSelf);
            game.Ui.Click(RateMePanelTemplates.ApplyName);
            Assert.True(RateMe.OpenPanel == null, "the panel stayed");
            Assert.Equal(0, InAppReviewFlow.Current.Requests);
            Assert.False(Confirmed);

            game.Ui.Click("ShowRateMePanel");
            game.Ui.Click(RateMePanelTemplates.PanelCloseName);
            // Closing the second showing sets the flag although no review was requested. The flag
            // therefore means that the prompt is finished with, not that the player rated the
            // game.
            Assert.True(Confirmed);
            Assert.False(RateMe.CanShow);
            Assert.Equal(0, InAppReviewFlow.Current.Requests);
        }

        [Fact]
        public void The_review_question_comes_on_the_second_launch_and_agreeing_reviews_and_closes_it()
        {
            using var game = HiddenMenuTests.OpenMenu();
            HiddenMenuTests.ScrollToRatingPage(game);
            game.Ui.Click("ReviewPopup");
            var first = HiddenMenuRateMePage.ReviewService();
            // The first press shows no question and just starts the timer, which the second launch
            // relies on.
            Assert.Null(first.Popup);
            var timer = Resources.Load<BrantelFramework.Timer>(RateMePanelTemplates.ReviewTimerPath);
            Assert.True(timer.Started);

            // The reboot keeps the saved state, so the same button now finds the timer started
            // earlier and shows the question.
            game.Reboot();
            HiddenMenuTests.OpenMenuOn(game);
            HiddenMenuTests.ScrollToRatingPage(game);
            game.Ui.Click("ReviewPopup");
            var service = HiddenMenuRateMePage.ReviewService();
            Assert.NotNull(service.Popup);
            Assert.True(game.Ui.IsReachable(RateMePanelTemplates.ReviewOkName));

            game.Ui.Click(RateMePanelTemplates.ReviewOkName);
            // This flag is set in the press itself, before the review flow has completed and
            // closed the question.
            Assert.True(FrameworkAssets.LoadVariable<HasPlayerLeftReviewVariable>(FrameworkAssets.HasPlayerLeftReview).Value);
            Assert.True(game.Host.RunUntil(() => !service.Popup.SceneObject.ActiveSelf, 60 * 5), "the question stayed up");
            Assert.Contains(game.Log.Messages, m => m.Contains("Review flow completed", StringComparison.Ordinal));

            // Agreed once: never asked again.
            game.Ui.Click("ReviewPopup");
            Assert.False(service.Popup.SceneObject.ActiveSelf);
        }
    }
}
