/*
 * Follows the local leaderboard through whole runs of the game, switched on or off by a remote
 * config flag. MenuBoot covers launches that stop at the menu, RoundPlay covers real rounds, and
 * both take the flag as JSON. State is checked in three places that must agree: the
 * LeaderboardManager in memory, the rows of the window and the table stored in the preferences
 * file. Tests that need an earlier run's data write it into the folder through prepareFolder,
 * before the game boots and reads it.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Tests.Core.States;
using Game.Tests.Gameplay.Player.Death;
using Game.UI;
using Game.UI.Windows;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.UI.Leaderboards;

/// <summary>The local leaderboard in the booted game: seeded on first launch, on the HUD, kept across runs.</summary>
public class LeaderboardRoundTests
{
    /// <summary>
    /// The flag is keyed by its name, and only its value field differs between the two constants.
    /// </summary>
    public const string FlagOn = """{"LeaderboardPopup":{"version":"","value":true,"customJsonParam":""}}""";
    public const string FlagOff = """{"LeaderboardPopup":{"version":"","value":false,"customJsonParam":""}}""";
    private const string Close = "LeaderboardUI/Container/Panel/CloseButton";
    private const string PrefsFile = "prefs.json";

    [Fact]
    public void A_first_launch_stores_the_seed_with_the_player_last()
    {
        using var game = new MenuBoot(FlagOn, served: false);
        Assert.True(game.RunUntilMenu());

        var stored = StoredTable();
        // Twenty seeded rows plus the player make 21. With a score of 0 the player takes rank 21,
        // which is index 20.
        Assert.Equal(21, stored.players.Count);
        Assert.Equal(Enumerable.Range(1, 21), stored.players.Select(p => p.rank));
        Assert.True(stored.players[20].isYou);
        Assert.Equal(LeaderboardManager.YouName, stored.players[20].username);
        Assert.Equal(0, stored.players[20].score);
        Assert.Single(stored.players, p => p.isYou);
        // The menu's table waits until the player has something new to see in it.
        Assert.False(Window().IsShown);
        // This message marks the seed being read. The restart test relies on its absence to show
        // that a stored table was used instead.
        Assert.Contains(game.Log.Messages, m => m == "Loading fallback leaderboard from CSV asset...");
    }

    [Fact]
    public void The_HUD_button_shows_the_table_with_the_player_and_its_close_button_hides_it()
    {
        using var round = new RoundPlay(served: false, remoteConfigJson: FlagOn);
        var window = Window();
        Assert.False(window.IsShown);
        int opened = 0, closed = 0;
        // Kept in variables because unsubscribing needs the same delegates. The events are static
        // and outlive the round, so they are detached at the end.
        Action<Game.UI.Windows.Window> onOpen = _ => opened++, onClose = _ => closed++;
        Game.UI.Windows.Window.OnAnyWindowOpen += onOpen;
        Game.UI.Windows.Window.OnAnyWindowClosed += onClose;

        round.Game.Ui.Click("LeaderboardButton");
        round.Host.Step(2);

        Assert.True(window.IsShown);
        Assert.Equal(1, opened);
        var rows = ShownRows(window);
        // Ten of the 21 rows fit. The first nine hold ranks 1 to 9 and the last is given to the
        // player, whose rank text therefore jumps from 9 to 21.
        Assert.Equal(10, rows.Count);
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9" }, rows.Take(9).Select(r => r._rankText.Text));
        Assert.Equal("21", rows[9]._rankText.Text);
        Assert.Equal(LeaderboardManager.YouName, rows[9]._nameText.Text);
        Assert.True(rows[9]._frameHighlight.Enabled);
        Assert.All(rows.Take(9), r => Assert.False(r._frameHighlight.Enabled));
        Assert.Equal(new[] { "GoldBox", "SilverBox", "BronzeBox" }, rows.Take(3).Select(r => r._rewardIcon.Sprite.Name));
        // Only the top three ranks carry a reward box; from index 3 on the icon is disabled, the
        // player's row included.
        Assert.All(rows.Skip(3), r => Assert.False(r._rewardIcon.Enabled));
        Assert.True(round.Game.Ui.IsReachable(Close));

        round.Game.Ui.Click(Close);
        round.Host.Step(2);

        Assert.False(window.IsShown);
        Assert.Equal(1, closed);
        Assert.True(round.Game.Ui.IsReachable("LeaderboardButton"));

        // A window that may not be opened from its button neither opens nor announces anything.
        window._isPreventOpenFromButton = true;
        round.Game.Ui.Click("LeaderboardButton");
        round.Host.Step(2);
        Assert.False(window.IsShown);
        Assert.Equal(1, opened);
        Game.UI.Windows.Window.OnAnyWindowOpen -= onOpen;
        Game.UI.Windows.Window.OnAnyWindowClosed -= onClose;
        Assert.Empty(round.Game.Log.Errors);
    }

    [Fact]
    public void A_win_raises_the_players_row_the_table_comes_back_after_a_restart_and_the_next_round_keeps_one_manager()
    {
        // Declared outside the using block, because the score, the rank and the file contents must
        // survive the first game to be compared with the second.
        var files = new Dictionary<string, string>();
        int score, rank;
        using (var round = new RoundPlay(served: false, remoteConfigJson: FlagOn))
        {
            Assert.True(round.CollectWholeBody(), "could not collect a whole body");
            // Placed slightly above the finish point, with the body already complete, so that the
            // victory state can follow.
            round.Teleport(Game.Content.Phase1Level.Finish + new Vector3(0f, 0.4f, 0f));
            Assert.True(round.Host.RunUntil(() => round.Game.Machine.CurrentStateId == S.PhaseOneVictoryState, 30));
            round.Host.Step(3);

            // Read in the victory state, before leaving the round, so both the manager and the
            // stored table must already be up to date by then.
            var you = LeaderboardManager.Instance.GetPlayers().Single(p => p.isYou);
            score = you.score;
            rank = you.rank;
            var scoreVariable = Game.Content.FrameworkAssets.LoadVariable<BrantelFramework.PlayerScoreVariable>(Game.Content.FrameworkAssets.PlayerScore);
            Assert.True(score > 0, "the round gave no score");
            Assert.Equal(scoreVariable.Value, score);
            // The player starts at rank 21, so any smaller number means that at least one seeded
            // row was overtaken.
            Assert.True(rank < 21, "the player's row did not climb: " + rank);
            var stored = StoredTable();
            Assert.Equal(score, stored.players.Single(p => p.isYou).score);
            Assert.Equal(rank, stored.players.Single(p => p.isYou).rank);

            // Picks a body type other than the one just played, taken from those available in the
            // phase.
            var next = ServiceLocator.Get<ConfigService>().GetAvailableBodyTypes(SceneId.Phase1).First(k => k != round.Kind);
            round.Game.Ui.Click("NextGame_" + next);
            Assert.True(round.Host.RunUntil(() => round.Game.Machine.CurrentStateId == S.PhaseOneInProgressState, 600));
            round.Host.Step(3);
            // The scene has been loaded a second time by now. A second manager would mean two
            // owners of the table, so exactly one may exist and it must still hold the earned
            // score.
            Assert.Single(EngineObject.FindObjectsOfType<LeaderboardManager>());
            Assert.Equal(score, LeaderboardManager.Instance.GetPlayers().Single(p => p.isYou).score);
            Assert.True(Window() != null, "the next round has no leaderboard window");
            // What a restart finds: the preferences and the save file the run left behind.
            foreach (var file in Directory.GetFiles(Path.GetDirectoryName(Engine.Storage.Prefs.FilePath)!, "*.json"))
                files[Path.GetFileName(file)] = File.ReadAllText(file);
        }

        // The callback puts the copied files in place before the new game starts, which makes this
        // boot a restart of the same player.
        using var again = new MenuBoot(FlagOn, served: false, prepareFolder: folder =>
        {
            foreach (var (name, text) in files)
                File.WriteAllText(Path.Combine(folder, name), text);
        });
        Assert.True(again.RunUntilMenu());
        var back = LeaderboardManager.Instance.GetPlayers().Single(p => p.isYou);
        Assert.Equal(score, back.score);
        Assert.Equal(rank, back.rank);
        Assert.Equal(21, LeaderboardManager.Instance.GetPlayers().Count);
        // Matching scores could not show alone where the table came from; the missing message
        // shows that the seed was not read again.
        Assert.DoesNotContain(again.Log.Messages, m => m.StartsWith("Loading fallback leaderboard"));
    }

    [Fact]
    public void Back_in_the_menu_after_scoring_the_table_comes_up_by_itself_and_closes()
    {
        using var round = new RoundPlay(served: false, remoteConfigJson: FlagOn);
        // One part is enough to give the player a new score, which is what makes the menu raise
        // the table unasked.
        Assert.True(round.Collect(round.OwnPartsOnGround()[0]), "could not pick up a part");
        round.Game.Ui.Click("ExitButton");
        round.Host.Step(2);
        round.Game.Ui.Click("ConfirmExitButton");
        // The null test precedes IsShown because the window may not exist yet while the menu is
        // still loading.
        Assert.True(round.Host.RunUntil(() => round.Game.Machine.CurrentStateId == S.MainManuState && Window() != null && Window().IsShown, 600), "no table in the menu");

        Assert.Equal(LeaderboardManager.YouName, ShownRows(Window())[9]._nameText.Text);
        // The open table covers the menu, so the phase button must be out of reach until the table
        // is closed.
        Assert.False(round.Game.Ui.IsReachable("Phase1Button"));
        round.Game.Ui.Click(Close);
        round.Host.Step(2);
        Assert.True(round.Game.Ui.IsReachable("Phase1Button"));
    }

    [Fact]
    public void With_the_flag_off_nothing_of_the_leaderboard_is_made_and_nothing_is_said()
    {
        // The flag is off from boot, so no manager, window, button or stored key may come into
        // being.
        using var round = new RoundPlay(served: false, remoteConfigJson: FlagOff);

        Assert.Null(LeaderboardManager.Instance);
        Assert.Empty(EngineObject.FindObjectsOfType<LeaderboardManager>());
        Assert.Empty(EngineObject.FindObjectsOfType<LeaderboardUI>());
        Assert.Empty(EngineObject.FindObjectsOfType<LeaderboardButton>());
        Assert.False(Engine.Storage.Prefs.HasKey(LeaderboardPersistence.SaveKey));
        // Looks at warnings and above, in any letter case; quieter lines that mention the
        // leaderboard are allowed.
        Assert.DoesNotContain(round.Game.Log.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains("leaderboard", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_damaged_stored_table_is_logged_and_the_seed_takes_its_place()
    {
        // Cut off inside a property name, so it cannot be parsed as JSON.
        const string damaged = "{\"players\":[{\"username\":\"Ann\",\"rank\":1,\"sco";
        using var game = new MenuBoot(FlagOn, served: false, prepareFolder: folder => WritePrefs(folder, damaged));
        Assert.True(game.RunUntilMenu());

        // The error has to quote the damaged text, so what was lost can still be read from the
        // log.
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(damaged));
        Assert.Equal(21, StoredTable().players.Count);
    }

    [Fact]
    public void A_stored_table_shorter_than_the_window_leaves_the_surplus_rows_out()
    {
        // The stored ranks contradict the scores on purpose: YOU claims rank 1 with 0 points. The
        // rows must be ranked again by score, giving Ann 40, Bob 10, YOU 0.
        var table = new LeaderboardSaveData
        {
            players = new List<PlayerData>
            {
                new() { username = "Ann", rank = 2, score = 40 },
                new() { username = "YOU", rank = 1, score = 0, isYou = true },
                new() { username = "Bob", rank = 3, score = 10 },
            },
            lastResetTicks = new DateTime(2026, 3, 1).Ticks,
        };
        using var game = new MenuBoot(FlagOn, served: false, prepareFolder: folder => WritePrefs(folder, JsonConvert.SerializeObject(table)));
        Assert.True(game.RunUntilMenu());

        var rows = ShownRows(Window());
        Assert.Equal(new[] { "Ann", "Bob", "YOU" }, rows.Select(r => r._nameText.Text));
        Assert.Equal(new[] { "1", "2", "3" }, rows.Select(r => r._rankText.Text));
        // Ten row objects less three shown leaves seven switched off rather than shown blank.
        Assert.Equal(7, Window()._items.Count(i => !i.SceneObject.ActiveSelf));
        Assert.Equal(new DateTime(2026, 3, 1), LeaderboardManager.Instance.Updater.LastResetTime);
    }

    private static LeaderboardUI Window() => ServiceLocator.Get<UIFactory>().LeaderboardUI();

    /// <summary>
    /// ActiveSelf is the row's own flag, so rows can be counted even while the window itself is
    /// hidden.
    /// </summary>
    private static List<LeaderboardItem> ShownRows(LeaderboardUI window) => window._items.Where(i => i.SceneObject.ActiveSelf).ToList();

    /// <summary>
    /// Reads from disk rather than from the manager, so it proves what was really saved. Two parses
    /// are needed: the preferences file is JSON, and the table is stored in it as a string that is
    /// JSON again.
    /// </summary>
    private static LeaderboardSaveData StoredTable()
        => JsonConvert.DeserializeObject<LeaderboardSaveData>((string)JObject.Parse(Engine.Storage.AtomicFile.ReadAllTextOrNull(Engine.Storage.Prefs.FilePath))[LeaderboardPersistence.SaveKey]!["string"]);

    // The preferences file as the store writes it: each key holds one typed value.
    private static void WritePrefs(string folder, string table)
        => File.WriteAllText(Path.Combine(folder, PrefsFile), new JObject { [LeaderboardPersistence.SaveKey] = new JObject { ["string"] = table } }.ToString());
}
