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

        game.Host.StepSeconds(4 * 60f);
        Assert.Equal(4, quest.Progress.CurrentProgress);
        Assert.False(quest.Progress.IsComplete);
        game.Host.StepSeconds(60f);
        Assert.True(quest.Progress.IsComplete);

        var button = EngineObject.FindObjectOfType<DailyQuestButton>();
        Assert.True(button.IsWarningShown, "no badge for the filled quest");
        game.Ui.Click(DailyQuestButtonTemplate.Name);
        game.Host.Step();
        Assert.Single(EngineObject.FindObjectsOfType<Game.QuestsModule.Windows.DailyQuestsWindow>());
        var ads = ServiceLocator.Get<GameFactory>().CountdownAdsManager;
        // Five minutes bring ad breaks: claim once none is on screen, as a player can only then.
        Assert.True(game.Host.RunUntil(() => !AdsManager.IsDisplayedInterstitial() && AdsManager.IsRewardedReady(), 1800), "an advertisement never left the screen");
        Assert.False(ads.IsStopped);
        game.Ui.Click("DailyQuestsWindow/Panel/Quests/Quest_" + quest.Config.id + "/ClaimX3Button");

        // The claim waits on the countdown-ads manager's rewarded advertisement, then pays.
        Assert.True(ads.IsStopped);
        Assert.False(quest.IsCompleted);
        Assert.True(game.Host.RunUntil(() => quest.IsCompleted, 1800), "the watched advertisement never paid the quest");
        Assert.Empty(game.Log.Errors);
    }
}
