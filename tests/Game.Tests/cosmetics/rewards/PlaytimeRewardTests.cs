/*
 * Follows the chain of playtime rewards through claims, reboots and advertisements. One reward is
 * next at a time: its timer runs, its end makes the reward available, and a claim grants it and
 * starts the timer of the one after. Claims go through either the list screen or the next-reward
 * frame, which asks for an advertisement first. Tests mostly end timers by hand through the shared
 * RewardsWorld, and fetch rewards again after a reboot.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Cosmetics;
using Game.Cosmetics.Funny;
using Game.Core;
using Game.Services;

namespace Game.Tests.Cosmetics.Rewards;

/// <summary>The playtime chain as the parkour world offers it: the list screen, the next-reward frame and their saves.</summary>
public class PlaytimeRewardTests
{
    [Fact]
    public void The_chain_offers_each_reward_when_its_timer_ends_moves_on_with_each_claim_and_ends_with_the_next_frame_hidden()
    {
        using var w = new RewardsWorld();
        var rewards = w.Rewards;
        Assert.Same(rewards[0], w.Data.NextReward.Value);
        Assert.True(rewards[0].unlockTimer.Started);
        // Later timers stand still until their reward becomes the next one, so waiting time is not
        // earned in parallel.
        Assert.False(rewards[1].unlockTimer.Started);
        Assert.False(rewards[0].Available);
        int coins = w.Coins.Value, gems = w.Gems.Value;
        int rareFunny = UnlockedFunny(Rarity.RARE);

        // The first timer is left to run its full length, and the later ones are ended by hand to
        // keep the test short.
        Assert.True(w.RunUntil(() => rewards[0].Available, RewardAssets.Chain[0].Seconds + 2), "the first timer never ended");
        w.Boot.Host.Step(2);
        Assert.True(w.Active(RewardScreens.NextClaimButton));
        w.World.Click(RewardScreens.RewardsButton);
        w.World.Click(RewardsWorld.Claim(rewards[0]));

        Assert.Equal(coins + RewardAssets.FirstCoins, w.Coins.Value);
        // The stored balance already matches, so a claim does not depend on a later save.
        Assert.Equal(coins + RewardAssets.FirstCoins, w.SavedInt(ObbyAssets.CoinsBalance));
        Assert.True(rewards[0].Gained);
        Assert.Same(rewards[1], w.Data.NextReward.Value);
        Assert.True(rewards[1].unlockTimer.Started);
        Assert.False(RewardsWorld.ListOffers(rewards[0]));

        // Its timer started and ended once more by hand offers nothing again.
        rewards[0].unlockTimer.StartTimer();
        rewards[0].unlockTimer.EndTimer();
        Assert.False(rewards[0].Available);

        for (int i = 1; i < rewards.Count; i++)
        {
            // Checked before the timer is ended, to show that claiming the previous reward does
            // not make this one available as well.
            Assert.False(rewards[i].Available);
            w.EndNext();
            Assert.True(rewards[i].Available, rewards[i].Name + " was not offered");
            w.ClaimFromList(rewards[i]);
            w.Boot.Host.Step(2);
        }

        Assert.Null(w.Data.NextReward.Value);
        // Called once more with no reward left, to check that the finished chain stays finished
        // and its frame hidden.
        w.EndNext();
        Assert.False(w.Active(RewardScreens.NextFrameName));
        Assert.False(w.Active(RewardsWorld.TimerVisual));
        // Only the first reward and the coin bag add coins in this chain, and the bag pays its
        // full amount because it was not claimed in an earlier run.
        Assert.Equal(coins + RewardAssets.FirstCoins + RewardAssets.CoinBag, w.Coins.Value);
        Assert.Equal(gems + RewardAssets.ChainGems, w.Gems.Value);
        Assert.Equal(rareFunny + 1, UnlockedFunny(Rarity.RARE));
        Assert.True(((Game.Cosmetics.Rewards.Obby.SkinPlaytimeReward)rewards[2]).skin.Unlocked);
        // The one-time reward stores a flag under its own name when claimed, and a later run reads
        // it to decide whether to use the replacer.
        Assert.True(w.World.Saver.TryGetBool(rewards[4].Name, out bool once) && once);
        Assert.Empty(w.Boot.Log.Errors);
    }

    [Fact]
    public void A_one_time_reward_claimed_in_an_earlier_run_shows_and_grants_its_replacer()
    {
        using var w = new RewardsWorld();
        var bag = w.Rewards[4];
        Assert.False(bag.Replaced);
        Assert.Equal(RewardAssets.CoinBag.ToString(), bag.CountText);
        // Writes the flag that a claim would have left behind, which saves playing through the
        // chain twice.
        w.World.Saver.SetBool(bag.Name, true);
        w.World.Saver.Save();

        w.World.Reboot();

        bag = w.Rewards[4];
        Assert.True(bag.Replaced);
        Assert.Equal(RewardAssets.CoinBagReplacer.ToString(), bag.CountText);
        Assert.Equal(RewardAssets.CoinBagReplacer.ToString(), w.Boot.Ui.ReadText(RewardsWorld.Frames + bag.Name + "/Count"));
        // The four earlier rewards must be claimed in order, because the bag becomes next only
        // after them.
        for (int i = 0; i < 4; i++)
        {
            w.EndNext();
            w.ClaimFromList(w.Rewards[i]);
        }
        // The starting balance is taken after those claims, so the coins of the first reward do
        // not enter the comparison.
        int coins = w.Coins.Value;
        w.EndNext();
        w.ClaimFromList(bag);
        Assert.Equal(coins + RewardAssets.CoinBagReplacer, w.Coins.Value);
    }

    [Fact]
    public void A_reward_whose_timer_was_saved_as_ended_is_claimable_at_once_after_a_reboot()
    {
        using var w = new RewardsWorld();
        var first = w.Rewards[0];
        Assert.True(w.RunUntil(() => first.Available, RewardAssets.Chain[0].Seconds + 2), "the first timer never ended");

        w.World.Reboot();

        first = w.Rewards[0];
        // Ended and Started are separate states: the restored timer counts as ended without
        // running again, and that alone makes the reward available.
        Assert.True(first.unlockTimer.Ended);
        Assert.False(first.unlockTimer.Started);
        Assert.True(first.Available);
        Assert.True(w.Active(RewardScreens.NextClaimButton));
        Assert.True(RewardsWorld.ListOffers(first));

        // Claimed, it is earned anew by the next run rather than handed out at once again.
        w.ClaimFromList(first);
        w.RunSeconds(6f);
        w.World.Reboot();

        first = w.Rewards[0];
        Assert.False(first.Available);
        // After a claim, the new run starts this timer from the beginning instead of restoring its
        // ended state.
        Assert.True(first.unlockTimer.Started);
        Assert.True(w.RunUntil(() => first.Available, RewardAssets.Chain[0].Seconds + 2), "the first timer never ended again");
    }

    /// <summary>
    /// Watched plays to the end, Failed is loaded but breaks when shown, and NotReady never has an
    /// advertisement to show.
    /// </summary>
    public enum Ad { Watched, Failed, NotReady }

    [Theory]
    [InlineData(Ad.Watched)]
    [InlineData(Ad.Failed)]
    [InlineData(Ad.NotReady)]
    public void The_next_reward_frame_pays_once_for_a_watched_ad_and_keeps_the_reward_otherwise(Ad ad)
    {
        using var w = new RewardsWorld();
        var first = w.Rewards[0];
        var frame = w.NextFrame;
        // Without fill no advertisement ever loads, so this case must not wait for one.
        if (ad == Ad.NotReady)
            global::Platform.Ads.MediationSdk.Simulation.Rewarded.Fill = false;
        else
            w.WaitForAd();
        if (ad == Ad.Failed)
            global::Platform.Ads.MediationSdk.Simulation.Rewarded.ShowError = "broken";
        w.EndNext();
        w.Boot.Host.Step(2);
        int coins = w.Coins.Value;

        w.World.Click(RewardScreens.NextClaimButton);
        Assert.True(w.RunUntil(() => !frame.WaitingForAd, 30f), "the advertisement never answered");
        // One more second gives a late or repeated payment time to appear before the balance is
        // compared.
        w.RunSeconds(1f);

        if (ad == Ad.Watched)
        {
            Assert.Equal(coins + RewardAssets.FirstCoins, w.Coins.Value);
            Assert.True(first.Gained);
            // The frame moves on to the second reward, whose timer has only just started, so its
            // claim button is hidden.
            Assert.Same(w.Rewards[1], frame.Reward);
            Assert.False(w.Active(RewardScreens.NextClaimButton));
        }
        else
        {
            Assert.Equal(coins, w.Coins.Value);
            Assert.True(first.Available);
        }
        if (ad == Ad.NotReady)
        {
            // Only this case tells the player why nothing happened, and the message is confirmed
            // before the frame is checked again.
            Assert.Equal(UIPlaytimeRewardFrame.AdsNotReady, w.Boot.Ui.ReadText("InfoPopup/Panel/Description"));
            w.World.Click("InfoPopup/Panel/ConfirmButton");
            w.Boot.Host.Step(2);
        }
        if (ad != Ad.Watched)
        {
            Assert.Same(first, frame.Reward);
            Assert.True(w.Active(RewardScreens.NextClaimButton));
        }

        // An advertisement another feature asks for later pays nothing through this frame.
        if (ad != Ad.NotReady)
        {
            global::Platform.Ads.MediationSdk.Simulation.Rewarded.ShowError = null;
            w.WaitForAd();
            int completed = 0;
            var ads = ServiceLocator.Get<IAdsService>();
            Action count = () => completed++;
            ads.RewardedAdCompleted += count;
            ads.ShowAd(AdType.Rewarded);
            Assert.True(w.RunUntil(() => completed > 0, 30f), "the later advertisement never completed");
            ads.RewardedAdCompleted -= count;
            // The balance must be the same as after the first attempt: one payment if that
            // advertisement was watched, none if it failed.
            Assert.Equal(coins + (ad == Ad.Watched ? RewardAssets.FirstCoins : 0), w.Coins.Value);
        }
    }

    [Fact]
    public void A_random_skin_reward_with_no_locked_skin_left_grants_nothing_yet_the_chain_moves_on()
    {
        using var w = new RewardsWorld();
        // Unlocking the whole rarity leaves the random skin reward nothing to pick from.
        foreach (var skin in FunnySkinAssets.Catalogue.rarityMap[Rarity.RARE])
            skin.Unlock();
        w.EndNext();
        w.ClaimFromList(w.Rewards[0]);
        var funny = w.Rewards[1];
        // The queue is measured after the unlocks and the first claim, so only the skin reward
        // could change it.
        int queued = FunnySkinAssets.Queue.Value.Count;

        w.EndNext();
        w.ClaimFromList(funny);
        w.Boot.Host.Step(2);

        // The reward counts as gained even though it gave nothing; otherwise the chain would stop
        // here for good.
        Assert.True(funny.Gained);
        Assert.Same(w.Rewards[2], w.Data.NextReward.Value);
        Assert.Equal(queued, FunnySkinAssets.Queue.Value.Count);
        Assert.False(w.World.ScreenOpen(FunnySkinScreens.ReceivedName));
        Assert.Contains(w.Boot.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("No locked skin of rarity RARE"));
    }

    [Fact]
    public void The_next_reward_count_down_hides_while_rewards_wait_to_be_claimed()
    {
        using var w = new RewardsWorld();
        // The count of waiting rewards is set directly on the shared variable, so neither a timer
        // nor a claim is involved. The visual must follow each change without a frame being
        // stepped.
        var waiting = Resources.Load<IntVariable>(RewardAssets.AvailableCountPath);
        const string visual = RewardsWorld.TimerVisual;
        Assert.True(w.Active(visual));

        waiting.Value = 1;
        Assert.False(w.Active(visual));
        waiting.Value = 0;
        Assert.True(w.Active(visual));
        Assert.Equal(UITimerCounter.Format(w.Rewards[0].unlockTimer.Value), w.Boot.Ui.ReadText(visual + "/Time"));
    }

    /// <summary>
    /// Counts the unlocked skins of one rarity, so a test can compare before and after without
    /// knowing which skin a random reward picks.
    /// </summary>
    private static int UnlockedFunny(Rarity rarity)
    {
        int n = 0;
        foreach (var skin in FunnySkinAssets.Catalogue.rarityMap[rarity])
        {
            if (skin.Unlocked)
                n++;
        }
        return n;
    }
}
