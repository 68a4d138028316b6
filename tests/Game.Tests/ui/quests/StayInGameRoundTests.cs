using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.QuestsModule;
using Game.QuestsModule.Buttons;
using Game.QuestsModule.Quests;
using Game.Tests.Core.States;
using Vantor;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.UI.Quests;

/// <summary>The daily quests in a real round booted from the menu with the remote quest gate on.</summary>
public sealed class StayInGameRoundTests
{
    private const string QuestsOn = "{" + QuestsGame.GateOn + "}";

    [Fact]
    public void Five_minutes_of_a_round_fill_play_5_minutes_and_its_multiplied_claim_asks_the_rounds_ad_manager()
    {
        using var game = MenuBoot.StartRound("Phase1Button", S.PhaseOneInProgressState, remoteConfigJson: QuestsOn);
        var controller = DailyQuestsController.Instance;
        Assert.True(controller != null && controller.IsActive, "daily quests are off");
        var quest = controller.QuestsContainer.Quests.Single(q => q.Config.type == QuestType.StayInGame);
        // One ticker for the run, however many scenes and rounds were built.
        Assert.Single(EngineObject.FindObjectsOfType<StayInGameTimer>());
        Assert.Equal(0, quest.Progress.CurrentProgress);

        // Ad breaks pause the round now and then, and paused time does not count: the quest fills after
        // five minutes of play, never sooner, and a minute or two of breaks later at the most.
        game.Host.StepSeconds(4 * 60f);
        // The rate-us prompt came after two minutes of play: the player closes it.
        Assert.True(ServiceLocator.Get<global::Vantor.RateUs.RateUsController>().IsPanelShown, "no rate-us prompt");
        game.Ui.Click(Game.Content.RateUsContent.CloseButtonName);
        Assert.InRange(quest.Progress.CurrentProgress, 3, 4);
        Assert.False(quest.Progress.IsComplete);
        Assert.True(game.Host.RunUntil(() => quest.Progress.IsComplete, (int)(3 * 60f / game.Host.FrameSeconds)), "five minutes of play never filled the quest");
        Assert.True(game.Host.RunUntil(() => game.Ui.IsReachable(DailyQuestButtonTemplate.Name), 1800), "an ad break never left the screen");

        var button = EngineObject.FindObjectOfType<DailyQuestButton>();
        Assert.True(button.IsWarningShown, "no badge for the filled quest");
        game.Ui.Click(DailyQuestButtonTemplate.Name);
        game.Host.Step();
        Assert.Single(EngineObject.FindObjectsOfType<Game.QuestsModule.Windows.DailyQuestsWindow>());
        var ads = ServiceLocator.Get<GameFactory>().CountdownAdsManager;
        // Claim once no advertisement is on screen, as a player can only then.
        Assert.True(game.Host.RunUntil(() => !AdsManager.IsDisplayedInterstitial() && AdsManager.IsRewardedReady(), 1800), "an advertisement never left the screen");
        Assert.False(ads.IsStopped);
        game.Ui.Click("DailyQuestsWindow/Panel/Quests/Quest_" + quest.Config.id + "/ClaimX3Button");

        // The claim waits on the countdown-ads manager's rewarded advertisement, then pays.
        Assert.True(ads.IsStopped);
        Assert.False(quest.IsCompleted);
        Assert.True(game.Host.RunUntil(() => quest.IsCompleted, 1800), "the watched advertisement never paid the quest");
        // The rewarded path shows the ad-break panel too; when its count runs out under the rewarded
        // advertisement, the ads layer refuses the interstitial it asks for, and says so.
        Assert.Empty(game.Log.Errors.Where(e => !e.Contains("Fullscreen Ad already visible", StringComparison.Ordinal)));
    }
}
