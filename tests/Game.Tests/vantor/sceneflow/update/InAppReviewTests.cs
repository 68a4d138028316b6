/*
 * Launches the in-app review in a booted game and checks what has happened by the time the
 * callback runs. When the review fails, the store link is opened and the warning panel hidden
 * before the caller hears back; a completed review calls back without touching the store.
 */
using Engine;
using Game.Tests.Core.States;
using Platform.Android;
using Platform.Review;
using Vantor;
using Vantor.Services;

namespace Game.Tests.Vantor.SceneFlow.Update
{
    public sealed class InAppReviewTests
    {
        /// <summary>
        /// The game's OpenURL turns down market addresses and logs them, so this log text is the
        /// evidence that the store link was tried.
        /// </summary>
        const string Refused = "OpenURL refused a non-http address: market://details?id=";

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_failed_review_opens_the_store_link_hides_the_panel_then_calls_back_on_the_main_thread(bool pluginMissing)
        {
            using var game = new MenuBoot(served: false, beforeBoot: pluginMissing ? () => AndroidBridge.Current.Unregister(AppReviewBridgeClass.Name) : null);
            Assert.True(game.RunUntilMenu());
            int mainThread = Environment.CurrentManagedThreadId;
            InAppReviewFlow.Current.FailNext = true;
            (int Thread, bool Opened, bool PanelUp)? called = null;

            // The state is captured inside the callback, because checking it afterwards could not
            // prove that the link was opened and the panel hidden first.
            InAppReview.Launch(() => called = (Environment.CurrentManagedThreadId,
                game.Log.Messages.Any(m => m.Contains(Refused, StringComparison.Ordinal)), WarningPanel.IsShown));
            Assert.True(WarningPanel.IsShown);
            Assert.True(game.Host.RunUntil(() => called != null, 120), "no callback");

            Assert.Equal((mainThread, true, false), called.Value);
            Assert.Contains(game.Log.Messages, m => m.Contains(Refused + Application.Identifier + "&referrer=utm_source%3DOpenSelf%26utm_medium%3Dvantor_referral", StringComparison.Ordinal));
            // Without the plug-in there is no answer to inspect, only the logged failure. With it,
            // the answer must have come on another thread, which proves that the callback was
            // really moved to the main one.
            if (pluginMissing)
                Assert.Contains(game.Log.Messages, m => m.Contains("Launch In-App review failed", StringComparison.Ordinal));
            else
                Assert.NotEqual(mainThread, AndroidBridge.Current.Get<AppReviewBridgeClass>().LastAnswerThread);
        }

        [Fact]
        public void A_completed_review_calls_back_without_opening_the_store()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            bool called = false;
            InAppReview.Launch(() => called = true);
            Assert.True(game.Host.RunUntil(() => called, 60 * 4));
            Assert.False(WarningPanel.IsShown);
            Assert.DoesNotContain(game.Log.Messages, m => m.Contains(Refused, StringComparison.Ordinal));
            Assert.Equal(1, InAppReviewFlow.Current.Requests);
        }
    }
}
