/*
 * Plays the stars track from end to end in a booted mountain course. Day builds the remote
 * settings, StartMountain boots the game with them, and OpenTrack presses the HUD button and
 * returns the window. The tests then claim quests, watch an advertisement or collect rewards
 * through Press, and compare the window, the player's star variable and the flying star objects.
 * Star counts are read first and compared as differences, because the course itself can pay stars.
 */
using BrantelFramework;
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.QuestsModule;
using Game.QuestsModule.Windows;
using Game.Tests.Core.States;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.UI.Quests.Premium;

/// <summary>The stars track, opened by the HUD's quests button in the mountain when the remote settings choose window type 1.</summary>
public sealed class StarsTrackTests
{
    private const string WindowPath = DailyQuestPremiumPanelTemplate.WindowName + "/Panel/";

    // Characters the window offers, so the number of reward assets.
    private static readonly int Rewards = CharacterAssets.Basic.Length + CharacterAssets.Specials.Length;

    /// <summary>A day of a one-minute quest paying 3 stars and a cups quest, shown in the stars track.</summary>
    private const string DayJson = """
        {"DailyTasks":{"version":"","value":true,"customJsonParam":""},
         "DailyTasksSettings":{"useUtcTimeForRefresh":false,"refreshQuestsHour":5,"WindowType":1,"CountStarsAddByReward":AD_STARS,"IsNeedTutorialTask":TUTORIAL,"defaultQuestIds":[1,2],"refreshedQuestIds":[2]},
         "DailyTasksQuestsList":{"_quests":[
           {"id":1,"targetProgress":1,"type":12,"debugTypeName":"stay","availableRewards":[{"isRandomReward":false,"rewards":[
             {"type":2,"debugTypeName":"stars","rewardData":"{\"amount\":3}"}]}],"MultiplierReward":3,"questData":""},
           {"id":2,"targetProgress":5,"type":4,"debugTypeName":"cups","availableRewards":[{"isRandomReward":false,"rewards":[
             {"type":1,"debugTypeName":"cups","rewardData":"{\"amount\":10}"}]}],"MultiplierReward":3,"questData":""}]}TRACK}
        """;

    /// <summary>A day of a one-minute quest paying 3 stars and a cups quest, shown in the stars track.</summary>
    private static string Day(string track = null, int adStars = 2, bool tutorial = false) => DayJson
        .Replace("AD_STARS", adStars.ToString())
        .Replace("TUTORIAL", tutorial ? "true" : "false")
        .Replace("TRACK", track == null ? "" : ",\"PremiumDailyTaskRewardConfig\":{\"Version\":\"1\",\"RewardData\":[" + track + "]}");

    /// <summary>
    /// Gives the inner part of the RewardData array; Day adds the brackets. The order of the tuples
    /// is kept, since the track's order depends on it.
    /// </summary>
    private static string Entries(params (int Id, int Price)[] entries)
        => string.Join(",", entries.Select(e => "{\"Id\":" + e.Id + ",\"Price\":" + e.Price + "}"));

    /// <summary>
    /// Each case holds the remote entries, the ids and prices expected on the track, and whether a
    /// line about skipped entries is expected.
    /// </summary>
    public static IEnumerable<object[]> Tracks()
    {
        // The remote list's order, not the assets'.
        yield return new object[] { Entries((9, 3), (0, 5), (4, 12)), new[] { 9, 0, 4 }, new[] { 3, 5, 12 }, false };
        // Ids that name no reward are left out, and nothing is said of them.
        yield return new object[] { Entries((Rewards, 3), (-1, 5), (4, 12)), new[] { 4 }, new[] { 12 }, false };
        // A price of 0 and entries past the number of rewards are left out with one line.
        var tooLong = new List<(int, int)> { (1, 0), (2, 7) };
        // The list ends up with Rewards + 3 entries, and from here on an entry's index equals i.
        // Indexes from Rewards upward are past the limit, and the modulo keeps their ids valid, so
        // position is the one reason to skip them.
        for (int i = 2; i < Rewards + 3; i++)
            tooLong.Add((i % Rewards, 20 + i));
        // Of the first Rewards entries just #0, with price 0, is lost, which leaves Rewards - 1.
        // Id 2 comes twice, at prices 7 and 22, and both stay: a repeated id is not skipped.
        int[] ids = new int[Rewards - 1];
        int[] prices = new int[Rewards - 1];
        ids[0] = 2;
        prices[0] = 7;
        for (int i = 2; i < Rewards; i++)
        {
            ids[i - 1] = i % Rewards;
            prices[i - 1] = 20 + i;
        }
        yield return new object[] { Entries(tooLong.ToArray()), ids, prices, true };
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_track_follows_the_remote_list_and_skips_what_it_cannot_use(string track, int[] ids, int[] prices, bool warned)
    {
        using var game = StartMountain(Day(track));
        var window = OpenTrack(game);
        Assert.Equal(ids, window.Track.Select(r => r.Id).ToArray());
        Assert.Equal(prices, window.Track.Select(r => r.Price).ToArray());
        Assert.All(window.Track, r => Assert.Equal(r.Id, r.RewardSO.Index));
        // The price to reach is that of the first usable entry, not of the first entry sent. In
        // the second case that is 12, because the entries at 3 and 5 were dropped.
        Assert.Equal(prices[0], window.CountStarsToOpenReward);
        var lines = game.Log.Messages.Where(m => m.StartsWith("[DailyQuestPremiumPanel] Stars track entries skipped:", StringComparison.Ordinal)).ToList();
        if (warned)
        {
            // All skipped entries share one log line, where # is the zero-based position in the
            // remote list and not the reward id.
            var line = Assert.Single(lines);
            Assert.Contains("#0 (price 0)", line);
            Assert.Contains("#" + Rewards + " (past the " + Rewards + " rewards)", line);
        }
        Assert.Equal(Stars() + "/" + prices[0], Bar(window).Text);
    }

    /// <summary>
    /// Day without a track leaves the PremiumDailyTaskRewardConfig key out altogether, so the
    /// window builds its own list from the character assets.
    /// </summary>
    [Fact]
    public void Without_a_remote_list_every_character_is_on_the_track_in_order_at_150_stars()
    {
        using var game = StartMountain(Day());
        var window = OpenTrack(game);
        Assert.Equal(Enumerable.Range(0, Rewards), window.Track.Select(r => r.Id));
        Assert.All(window.Track, r => Assert.Equal(150, r.Price));
        Assert.Equal(Enumerable.Range(0, Rewards), window.Track.Select(r => r.RewardSO.Index));
        Assert.Equal("face_" + CharacterAssets.Basic[0], window.CurrentReward.RewardSO.IconSprite.IconName);
        Assert.Equal("CLASSIC CHARACTER", Ui(game, "Track/Category").GetComponent<Engine.UI.Label>().Text);
        Assert.Equal(Stars() + "/150", Bar(window).Text);
    }

    [Fact]
    public void Claiming_a_stars_quest_flies_its_stars_into_the_bar_and_the_collect_panel_opens_at_the_price()
    {
        using var game = StartMountain(Day(Entries((9, 3), (0, 5))));
        var data = PlayerRewardsProvider.GetStaticData();
        var quest = DailyQuestsController.Instance.QuestsContainer.Quests.Single(q => q.Config.id == 1);
        // RunUntil counts frames, so the 70 seconds are divided by the frame length. The quest
        // needs one minute of play, and ten seconds are left as a margin.
        Assert.True(game.Host.RunUntil(() => quest.Progress.IsComplete, (int)(70f / game.Host.FrameSeconds)), "a minute of play did not fill the quest");
        var window = OpenTrack(game);
        Assert.DoesNotContain(game.Log.Messages, m => m.Contains("is not listed", StringComparison.Ordinal));
        int stars = data.playerStars.Value;
        Assert.Equal(stars + "/3", Bar(window).Text);
        int step = data.CurrentDaliyTaskReward.Value;

        Press(game, WindowPath + "Quests/Quest_1/ClaimButton");

        // The variable is paid in full at the click, while the star objects leave one after
        // another: one at once and the second within 0.35 s. The bar's text is compared after the
        // last has landed.
        Assert.Equal(stars + 3, data.playerStars.Value);
        Assert.Single(Flying());
        game.Host.StepSeconds(0.35f);
        Assert.Equal(2, Flying().Count);
        var collect = Ui(game, "CollectPanel");
        Assert.True(game.Host.RunUntil(() => Flying().Count == 0, 300), "the stars never landed");
        Assert.Equal(stars + 3 + "/3", Bar(window).Text);
        Assert.True(collect.ActiveSelf, "the collect panel did not open at the price");
        var reward = collect.GetComponent<WinWindowDailyReward>().Item;
        Assert.Equal(9, reward.Index);

        string save = Path.Combine(DataPaths.PersistentDataPath, "clzttp.json");
        // With the old save deleted, the file read at the end must have been written by the
        // collect press; otherwise ReadAllText throws.
        File.Delete(save);
        Press(game, WindowPath + "CollectPanel/CollectBox/CollectRewardButton");
        // The 3 stars from the quest pay the price of 3, so the count is back where it started.
        // The panel stays open just when the earlier stars alone cover the price again.
        Assert.Equal(stars, data.playerStars.Value);
        Assert.Equal(step + 1, data.CurrentDaliyTaskReward.Value);
        Assert.True(reward.IsTakeRewardVariable.Value);
        Assert.Equal(9, window.CurrentReward.Id);
        Assert.Equal(stars >= 3, collect.ActiveSelf);
        Assert.Contains(reward.IsTakeRewardVariable.Name, File.ReadAllText(save));
    }

    [Fact]
    public void Stars_for_an_advertisement_fly_one_by_one_and_collecting_takes_the_price_and_reopens_while_the_stars_pay_the_next()
    {
        using var game = StartMountain(Day(Entries((9, 3), (0, 5)), adStars: 5));
        var window = OpenTrack(game);
        var data = PlayerRewardsProvider.GetStaticData();
        int ends = 0;
        // The window raises this event when a star flight has ended, so ends serves as the signal
        // for that moment.
        window.OnNeedUpdateQuestPanel += () => ends++;
        Assert.True(game.Host.RunUntil(() => Ui(game, "Track/RewardStarsButton").ActiveSelf, 300), "the stars button never showed");
        Assert.Equal("Collect +5", Ui(game, "Track/RewardStarsButton").GetComponentInChildren<Engine.UI.Label>().Text);
        int stars = Stars();

        Press(game, WindowPath + "Track/RewardStarsButton");
        Assert.True(game.Host.RunUntil(() => Stars() == stars + 5, 1800), "the advertisement never paid");
        // Taken as soon as the payment is seen, because the 1.5 s are measured from there and not
        // from the click, which an advertisement of unknown length follows.
        double paid = Time.RealtimeSinceStartup;
        Assert.Single(Flying());
        Assert.True(game.Host.RunUntil(() => ends == 1, 300));
        // Five stars 0.3 s apart: the flight is over when the last has left, 1.5 s after the payment.
        Assert.InRange(Time.RealtimeSinceStartup - paid, 1.5 - 0.05, 1.5 + 0.05);
        // The event comes when the last star has left, not when it lands, so the stars still in
        // the air need a wait of their own.
        Assert.True(game.Host.RunUntil(() => Flying().Count == 0, 300));

        var collect = Ui(game, "CollectPanel");
        Assert.True(collect.ActiveSelf);
        int step = data.CurrentDaliyTaskReward.Value;
        Press(game, WindowPath + "CollectPanel/CollectBox/CollectRewardButton");
        // Five stars came in and the price of 3 went out, which leaves 2 more than before.
        Assert.Equal(stars + 2, Stars());
        Assert.Equal(step + 1, data.CurrentDaliyTaskReward.Value);
        // The first reward is on offer again, and what is left still pays it.
        Assert.Equal(9, window.CurrentReward.Id);
        Assert.Equal(stars + 2 >= 3, collect.ActiveSelf);
        // Each collect takes 3 stars, so the loop ends with 0 to 2 left: from 7 it goes to 4 and
        // then 1. It relies on every press lowering the count.
        while (Stars() >= 3)
            Press(game, WindowPath + "CollectPanel/CollectBox/CollectRewardButton");
        Assert.False(collect.ActiveSelf);
        Assert.Equal(Stars() + "/3", Bar(window).Text);
    }

    [Fact]
    public void A_claimed_quest_without_stars_rebuilds_the_list_at_once()
    {
        // The replaced text occurs in quest 2 alone and turns it into a one-minute quest like
        // quest 1. It still pays cups, so its claim has no stars to fly.
        using var game = StartMountain(Day(Entries((9, 3))).Replace("\"targetProgress\":5,\"type\":4", "\"targetProgress\":1,\"type\":12"));
        var quest = DailyQuestsController.Instance.QuestsContainer.Quests.Single(q => q.Config.id == 2);
        Assert.True(game.Host.RunUntil(() => quest.Progress.IsComplete, (int)(70f / game.Host.FrameSeconds)), "a minute of play did not fill the quest");
        var window = OpenTrack(game);
        int ends = 0;
        window.OnNeedUpdateQuestPanel += () => ends++;

        Press(game, WindowPath + "Quests/Quest_2/ClaimButton");

        // With no flight to wait for, the event has already come when the press returns, and the
        // test steps no frame before checking.
        Assert.Equal(1, ends);
        Assert.Empty(Flying());
        Assert.True(quest.IsCompleted);
    }

    [Fact]
    public void The_tutorial_row_gives_one_star_saves_at_once_and_never_returns()
    {
        using var game = StartMountain(Day(Entries((9, 3)), tutorial: true));
        var window = OpenTrack(game);
        var row = Ui(game, "Quests/TutorialQuest");
        Assert.True(row.ActiveSelf, "no tutorial row");
        // The finger is looked up after a wait of 0.6 s, as it is not expected at the moment the
        // window opens.
        game.Host.StepSeconds(0.6f);
        Assert.True(Ui(game, "TutorialFingerLayer/Finger").ActiveSelf, "no finger on the tutorial row");
        int stars = Stars();
        string save = Path.Combine(DataPaths.PersistentDataPath, "clzttp.json");
        // Removing the save first makes its existence after the press proof that the claim wrote
        // it.
        File.Delete(save);

        Press(game, WindowPath + "Quests/TutorialQuest/TutorialClaimButton");

        Assert.Equal(stars + 1, Stars());
        Assert.True(File.Exists(save), "the save file was not written");
        Assert.Single(Flying());
        // One frame passes before the row and the finger are looked up, and by then both are gone
        // from the window. In a reopened window the row exists again but is inactive, hence the
        // different check further down.
        game.Host.Step();
        Assert.Null(game.Ui.Find(WindowPath + "Quests/TutorialQuest"));
        Assert.Null(game.Ui.Find(WindowPath + "TutorialFingerLayer/Finger"));

        Press(game, WindowPath + "CloseButton");
        game.Host.Step();
        OpenTrack(game);
        Assert.False(Ui(game, "Quests/TutorialQuest").ActiveSelf);
        Assert.Equal(stars + 1, Stars());
    }

    // The course in the mountain pays stars too, so the counts start where it left them.
    private static int Stars() => PlayerRewardsProvider.GetStaticData().playerStars.Value;

    /// <summary>
    /// Counts the star objects present in the scene, so zero means that the flight has landed.
    /// </summary>
    private static List<RewardStarsParticle> Flying() => EngineObject.FindObjectsOfType<RewardStarsParticle>();

    private static Engine.UI.Label Bar(DailyQuestPremiumPanel window) => window._dailyTaskMainProgressBar._currentStarsText;

    /// <summary>
    /// Takes a path below the window's panel, whereas Press needs the full path with WindowPath in
    /// front.
    /// </summary>
    private static SceneObject Ui(MenuBoot game, string path) => game.Ui.Find(WindowPath + path);

    // An ad break may be up; the player presses once it has gone.
    private static void Press(MenuBoot game, string path)
    {
        Assert.True(game.Host.RunUntil(() => game.Ui.IsReachable(path), 1800), path + " stays covered");
        game.Ui.Click(path);
    }

    private static DailyQuestPremiumPanel OpenTrack(MenuBoot game)
    {
        // The click is followed by one frame before the window is searched for. The HUD button
        // must be reachable, so a window that is still open has to be closed first.
        Press(game, DailyQuestButtonTemplate.Name);
        game.Host.Step();
        var window = EngineObject.FindObjectOfType<DailyQuestPremiumPanel>();
        Assert.True(window != null, "the quests button did not open the stars track");
        return window;
    }

    private static MenuBoot StartMountain(string remote)
    {
        // With served off, the JSON from Day is the remote configuration, given as a whole object
        // with its braces.
        var game = new MenuBoot(remote, served: false);
        Assert.True(game.RunUntilMenu(), "never reached the menu");
        game.Ui.Click("MountainBallsButton");
        // The state id alone is not enough: the loading screen must also be down and the
        // checkpoint manager present before the course can be used. One more second of play
        // follows before a test gets the game, which the caller must dispose.
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.LoadMountainBallsState && !game.LoadingScreenUp && CheckpointManager.Instance != null, 600),
            "the mountain never came up");
        game.Host.StepSeconds(1f);
        return game;
    }
}
