/*
 * Tests the rate-me dialogue: the limits on its counters, the stars and the review they launch,
 * closing, the text lookup, and the offer that leads a scene change through the rate-me scene.
 * OpenDialogue comes in through the developer menu's rating page and leaves the dialogue up as
 * ShowTemplateOnly; the offer test arrives as ShowWithScene. Results are read from RateMeModule's
 * static counters and state and from the launches counted by the review plugin. Timing matters: a
 * positive star launches the review after about a second, and a hidden dialogue may not return for
 * about a minute.
 */
using Engine;
using Engine.UI;
using Game.Content;
using Game.Tests.Core.States;
using Game.Tests.Vantor.HiddenMenu;
using Platform.Android;
using Platform.Review;
using Vantor;
using Vantor.Localization;

namespace Game.Tests.Vantor.RateMes
{
    public sealed class RateMeTests
    {
        /// <summary>
        /// Inactive objects are included in the search, so the canvas can still be found, and seen
        /// to be off, after the dialogue is hidden. Null when there is no panel.
        /// </summary>
        static SceneObject Canvas => EngineObject.FindObjectOfType<PanelScript>(true) == null ? null : EngineObject.FindObjectOfType<PanelScript>(true).Transform.Parent.SceneObject;

        /// <summary>
        /// The first star stands for the whole dialogue. It must exist and also be reachable, so a
        /// dialogue that is still covered does not count as up.
        /// </summary>
        static bool DialogueUp(MenuBoot game) => game.Ui.Find(RateMeContent.StarName + "1") != null && game.Ui.IsReachable(RateMeContent.StarName + "1");

        static bool Lit(MenuBoot game, int star) => game.Ui.Find<StarScript>(RateMeContent.StarName + star).IsLit;

        static AppReviewBridgeClass ReviewPlugin => AndroidBridge.Current.Get<AppReviewBridgeClass>();

        /// <summary>
        /// The caller disposes the returned game. The state changes with the click itself, while
        /// the dialogue gets up to ten frames to appear.
        /// </summary>
        static MenuBoot OpenDialogue(Action beforeBoot = null)
        {
            var game = HiddenMenuTests.OpenMenu(beforeBoot);
            HiddenMenuTests.ScrollToRatingPage(game);
            game.Ui.Click("RateMeDialogue");
            Assert.Equal(RateMeModule.DialogState.ShowTemplateOnly, RateMeModule.State);
            Assert.True(game.Host.RunUntil(() => DialogueUp(game), 10), "no dialogue");
            return game;
        }

        /// <summary>
        /// Each counter has its own limit and they are not added up: one negative and two closes
        /// make three events, yet both stay under their limits of two and three, so the dialogue is
        /// still allowed.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 0, true)]
        [InlineData(0, 1, 2, true)]
        [InlineData(1, 0, 0, false)]
        [InlineData(0, 2, 0, false)]
        [InlineData(0, 0, 3, false)]
        public void The_counters_allow_the_dialogue_until_one_positive_two_negative_or_three_closes(int positive, int negative, int closed, bool valid)
            => Assert.Equal(valid, RateMeModule.IsValidEvaluation(positive, negative, closed));

        [Fact]
        public void A_positive_star_left_a_second_rates_positively_reviews_hides_and_the_counters_survive_a_reboot()
        {
            using var game = OpenDialogue();
            Assert.Equal("Do you like the game? Rate it!", game.Ui.ReadText(RateMeContent.TextName));
            // The rate button stays off until a star has been chosen.
            Assert.False(game.Ui.Find<Button>(RateMeContent.RateName).Interactable);
            // Null means that the event has not come, which a plain false could not tell from a
            // close without a positive rating.
            bool? closedPositive = null;
            RateMeModule.OnCloseDialogue += p => closedPositive = p;

            game.Ui.Click(RateMeContent.StarName + "5");
            for (int i = 1; i <= RateMeContent.Stars; i++) Assert.True(Lit(game, i));
            Assert.True(game.Ui.Find<Button>(RateMeContent.RateName).Interactable);
            // Together the two steps bracket the delay: no launch after 0.8 seconds, one after 0.8
            // + 0.4 = 1.2.
            game.Host.StepSeconds(0.8f);
            Assert.Equal(0, ReviewPlugin.Launches);
            game.Host.StepSeconds(0.4f);
            Assert.Equal(1, ReviewPlugin.Launches);
            Assert.Equal(1, RateMeModule.PositiveCount);
            Assert.True(WarningPanel.IsShown);
            // The dialogue stays up while the review runs; it is hidden, and the close event
            // raised, only when the review ends.
            Assert.True(RateMeModule.IsVisible());

            Assert.True(game.Host.RunUntil(() => closedPositive != null, 60 * 5), "the review never ended");
            Assert.True(closedPositive.Value);
            Assert.False(RateMeModule.IsVisible());
            Assert.False(Canvas.ActiveSelf);
            Assert.False(RateMeModule.IsValidEvaluation());

            // Only stored values survive this, so the count read afterwards has come from storage.
            game.Reboot();
            Assert.True(game.RunUntilMenu());
            Assert.Equal(1, RateMeModule.PositiveCount);
            Assert.False(RateMeModule.IsValidEvaluation());
            Assert.False(RateMeModule.ShowDialogue(true, false, false));
        }

        [Fact]
        public void A_negative_star_within_the_second_cancels_the_review_and_the_rate_button_counts_a_negative_rating()
        {
            using var game = OpenDialogue();
            game.Ui.Click(RateMeContent.StarName + "5");
            // Half a second is inside the delay, so the pending review can still be cancelled by
            // another choice.
            game.Host.StepSeconds(0.5f);
            game.Ui.Click(RateMeContent.StarName + "2");
            // Stars are lit up to the chosen one, so the three above the second go dark again.
            Assert.True(Lit(game, 1) && Lit(game, 2));
            Assert.False(Lit(game, 3) || Lit(game, 5));
            // Well past the second that the first star had started; a launch that was not
            // cancelled would have happened by now.
            game.Host.StepSeconds(2f);
            Assert.Equal(0, ReviewPlugin.Launches);
            Assert.True(RateMeModule.IsVisible());

            game.Ui.Click(RateMeContent.RateName);
            Assert.Equal(1, RateMeModule.NegativeCount);
            Assert.Equal(0, RateMeModule.PositiveCount);
            Assert.False(RateMeModule.IsVisible());
            Assert.Equal(0, ReviewPlugin.Launches);

            // A hide starts the interval: only a call that ignores it shows the dialogue within the minute.
            Assert.False(RateMeModule.ShowDialogue(true, false, false));
            // Taken just after the hide, so the two checks keep clear of the minute on both sides:
            // refused at 59 seconds, allowed at 60.5.
            float hiddenAt = Time.GameTime;
            game.Host.RunUntil(() => Time.GameTime > hiddenAt + 59f, 60 * 90);
            Assert.False(RateMeModule.ShowDialogue(true, false, false));
            game.Host.RunUntil(() => Time.GameTime > hiddenAt + 60.5f, 60 * 10);
            Assert.True(RateMeModule.ShowDialogue(true, false, false));
        }

        /// <summary>
        /// Four stars count as positive. Closing then records the rating in place of a close and
        /// launches the review at once, without the delay: one positive, no close, one launch. With
        /// no star chosen there is one close and no launch.
        /// </summary>
        [Theory]
        [InlineData(false, 0, 1)]
        [InlineData(true, 1, 0)]
        public void Closing_counts_a_close_unless_a_positive_star_was_chosen(bool positiveFirst, int positives, int closes)
        {
            using var game = OpenDialogue();
            if (positiveFirst) game.Ui.Click(RateMeContent.StarName + "4");
            game.Ui.Click(RateMeContent.CloseName);
            Assert.Equal(positives, RateMeModule.PositiveCount);
            Assert.Equal(closes, RateMeModule.ClosedCount);
            Assert.Equal(positives, ReviewPlugin.Launches);
        }

        [Fact]
        public void A_text_list_without_the_language_falls_back_to_English_then_to_nothing()
        {
            // Registered before the boot in place of the game's own list. The first word of a line
            // names the language and the rest is the text returned.
            using var game = new MenuBoot(served: false, beforeBoot: () => Resources.Register(RateMeModule.resourcesFolder + RateMeModule.textAssetName,
                () => new TextResource { Name = RateMeModule.textAssetName, text = "English Only English here\n" }));
            Assert.True(game.RunUntilMenu());
            // The list has no line for this language, so the lookup takes the English one, and
            // that alone is not logged as an error.
            LocalizationManager.SetLanguage(Languages.Language.Russian);
            Assert.Equal("Only English here", RateMeModule.GetLocalisedText("no_such_key"));
            Assert.Empty(game.Log.Errors);

            // The new list takes effect without a reboot. With neither the current language nor
            // English in it, the lookup returns an empty string and logs an error.
            Resources.Register(RateMeModule.resourcesFolder + RateMeModule.textAssetName, () => new TextResource { Name = RateMeModule.textAssetName, text = "German Nur Deutsch\n" });
            Assert.Equal(string.Empty, RateMeModule.GetLocalisedText("no_such_key"));
            Assert.Contains(game.Log.Errors, e => e.Contains("RateMeText have no text for English language.", StringComparison.Ordinal));
        }

        /// <summary>A rate-me offer that shows on leaving the main menu, which the game's own never does.</summary>
        sealed class MenuRateMeOffer : RataMeBaseOffer
        {
            /// <summary>
            /// Scenes whose leaving triggers the offer.
            /// </summary>
            public override ICollection<string> ScenesList() => new[] { MainMenuScene.Name };
            public override string OfferScene() => RateMeOffer.offerScene;
        }

        [Fact]
        public void An_offer_listing_the_main_menu_sends_the_change_to_the_rate_me_scene_and_resumes_it_on_closing()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            // Added once the main menu is up, so the first change it can divert is the one started
            // by the taps below.
            SceneLoaderBase.AddOffer(new MenuRateMeOffer());
            for (int i = 0; i < 6; i++) game.Ui.Click(HiddenMenuContent.SpotName);

            Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.Name == RateMeOffer.offerScene && !ServiceFade.IsShown && DialogueUp(game), 600), "no rate-me scene");
            Assert.Equal(RateMeModule.DialogState.ShowWithScene, RateMeModule.State);
            // The diverted target is kept by the loader, which goes on to it when the dialogue
            // closes.
            Assert.Equal(HiddenInformation.SceneName, SceneLoaderBase.GetSuspendedSceneName());

            game.Ui.Click(RateMeContent.CloseName);
            // The password gate is where the taps were leading, so its appearance proves that the
            // suspended change was resumed.
            Assert.True(game.Host.RunUntil(() => game.Ui.Find("Password") != null && game.Ui.IsReachable("Password"), 600), "the change never resumed");
            Assert.Equal(HiddenInformation.SceneName, SceneManager.ActiveScene.Name);
            // Closed without a star, so this counts as a close in the scene form of the dialogue
            // too.
            Assert.Equal(1, RateMeModule.ClosedCount);
            Assert.False(RateMeModule.IsVisible());
        }

        [Fact]
        public void The_games_offer_lists_no_scene_so_the_menu_line_says_it_is_disabled()
        {
            using var game = HiddenMenuTests.OpenMenu();
            HiddenMenuTests.ScrollToRatingPage(game);
            Assert.Equal("Rate Me is <b>disabled!</b>", game.Ui.ReadText("RateMeInfo"));
            // The loader has no such offer to find, which agrees with the disabled text on the
            // page.
            Assert.Null(SceneLoaderBase.FindOffer<RateMeOffer>());
        }
    }
}
