/*
 * Checks the leaderboard table of the preview scene, its debug label and the boards held in the
 * map of GlobalData. Each test boots the game to have its services, and the scene tests first run
 * it to the menu and then call OpenPreview. Whatever the scene should pick up, such as a replaced
 * service or a removed map entry, has to be changed before that call. The board tests skip the
 * scene and work on board objects directly, steering the saver or the clock by hand.
 */
using System.Globalization;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;
using Game.UI;

namespace Game.Tests.UI.Leaderboards;

/// <summary>The service's table in the preview scene, the framework leaderboards of the map and their debug label.</summary>
public class FrameworkLeaderboardTests
{
    [Fact]
    public void The_table_fills_three_rows_and_leaves_the_rest_numbered_and_blank()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        var rows = new List<LeaderboardItemData>
        {
            new() { id = 1, name = "Ann", score = 90, position = 1 },
            new() { id = 2, name = "Bob", score = 60, position = 2 },
            new() { id = 3, name = "Cid", score = 30, position = 3 },
        };
        // The service the game registers, with a description of three rows in place of the shipped ten.
        ServiceLocator.RemoveService<ILeaderboardService>();
        // Registered before the preview scene loads, because the view built there fills itself
        // from the service it finds.
        ServiceLocator.SetService<ILeaderboardService>(new FakeLeaderboardService(rows));

        var view = OpenPreview(game);

        Assert.Equal(10, view.Items.Count);
        Assert.Equal(new[] { "Ann", "Bob", "Cid" }, view.Items.Take(3).Select(i => i.nameMesh.Text));
        Assert.Equal(new[] { "90", "60", "30" }, view.Items.Take(3).Select(i => i.scoreMesh.Text));
        Assert.Equal(Enumerable.Range(1, 10).Select(n => n.ToString()), view.Items.Select(i => i.placeMesh.Text));
        // Index 5 lies past the three filled rows, so its colour serves as the reference for a row
        // that is not the player's.
        var blank = view.Items[5];
        // Joining both texts lets one comparison prove that name and score are each empty.
        Assert.All(view.Items.Skip(3), i => Assert.Equal(string.Empty, i.nameMesh.Text + i.scoreMesh.Text));
        Assert.All(view.Items.Skip(3), i => Assert.Equal(blank.inner.Color, i.inner.Color));
        // Without this the colour checks below would prove nothing, since the player's and the
        // ordinary colour could be the same.
        Assert.NotEqual(blank.playerInnerColor, blank.inner.Color);

        // A nameless row reads the player's or the anonymous term, in the player's colours only for the player.
        var row = view.Items[0];
        row.SetData(new LeaderboardItemContainer { Name = string.Empty, IsPlayer = true, Score = 7, Position = 1 });
        Assert.Equal("You", row.nameMesh.Text);
        Assert.Equal(row.playerInnerColor, row.inner.Color);
        Assert.Equal(row.playerOuterColor, row.outer.Color);
        row.SetData(new LeaderboardItemContainer { Name = string.Empty, IsPlayer = false, Score = 5, Position = 2 });
        Assert.Equal("Player", row.nameMesh.Text);
        Assert.Equal(blank.inner.Color, row.inner.Color);
        row.SetData(new LeaderboardItemContainer { Name = "Dee", Score = 4, Position = 3 });
        Assert.Equal("Dee", row.nameMesh.Text);
        // A real name is shown as it is, so the component that supplies the translated terms has
        // to be off.
        Assert.False(row.localize.Enabled);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_debug_label_shows_not_updated_until_its_leaderboard_rebuilds()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        var view = OpenPreview(game);
        var info = view.SceneObject.GetComponentInChildren<UILeadeboardInfo>();
        Assert.Equal(UILeadeboardInfo.NotUpdated, info.mesh.Text);

        // Only the daily board is rebuilt, and just once, which is why the label must end with a
        // total of 1.
        GlobalData.Instance.Leaderboards.Map[FrameworkLeaderboards.Daily].Update();
        game.Host.Step(3);

        Assert.StartsWith("Last LeaderboardView Update: ", info.mesh.Text);
        Assert.EndsWith(" . Total: 1", info.mesh.Text);
    }

    [Fact]
    public void A_debug_label_for_an_id_not_in_the_map_says_so_and_stays_not_updated()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        // Removed before the scene loads, so the label already fails to find its board when it
        // starts up. The failure is expected in the log as an error naming the id.
        GlobalData.Instance.Leaderboards.Map.Remove(FrameworkLeaderboards.Daily);

        var view = OpenPreview(game);

        Assert.Contains(game.Log.Errors, e => e.Contains(FrameworkLeaderboards.Daily));
        Assert.Equal(UILeadeboardInfo.NotUpdated, view.SceneObject.GetComponentInChildren<UILeadeboardInfo>().mesh.Text);
    }

    [Fact]
    public void A_hand_made_board_puts_the_player_after_equal_hand_made_rows_and_waits_for_a_running_save()
    {
        using var game = new MenuBoot(served: false);
        var board = ConfigAsset.Create<EditorLeaderboard>("test_board");
        board.tag = "test_board";
        board.mode = LeaderboardMode.SIMPLE;
        // Bob's 30 equals the score the player is given below, which sets up the tie: Ann 50, Bob
        // 30, player 30 gives the player position 3.
        board.debugDataList = new List<EditorLeaderboardData> { new() { name = "Ann", score = 50 }, new() { name = "Bob", score = 30 } };
        int updated = 0;
        board.OnUpdated += () => updated++;
        board.SetScore(30);

        var saver = GlobalData.Instance.Saver;
        // While a save is running, Update has to hold back. Two calls are made to show that they
        // collapse into a single rebuild once the save ends.
        saver.SavingInProgress = true;
        board.Update();
        board.Update();
        Assert.Equal(0, updated);
        saver.SavingInProgress = false;
        // The flag is cleared before the event is raised by hand, since the board waits for both
        // the idle saver and its signal.
        saver.OnSaved?.Invoke();

        Assert.Equal(1, updated);
        Assert.Equal(1, board.totalUpdates);
        Assert.Equal(new[] { "Ann", "Bob", string.Empty }, board.Data.Select(d => d.Name));
        Assert.Equal(new[] { false, false, true }, board.Data.Select(d => d.IsPlayer));
        Assert.Equal(new[] { 1, 2, 3 }, board.Data.Select(d => d.Position));
        // Nothing is pending any more, so a further save must not trigger another rebuild.
        saver.OnSaved?.Invoke();
        Assert.Equal(1, updated);
        // 30 + 5 = 35 passes Bob's 30 but not Ann's 50, so the player moves from index 2 to index
        // 1.
        board.AddScore(5);
        board.Update();
        Assert.Equal(35, board.GetScore());
        Assert.True(board.Data[1].IsPlayer);
    }

    [Fact]
    public void A_daily_board_keeps_the_days_score_under_an_invariant_date_whatever_the_culture()
    {
        using var game = new MenuBoot(served: false);
        var board = (EditorLeaderboard)GlobalData.Instance.Leaderboards.Map[FrameworkLeaderboards.Daily];
        var culture = CultureInfo.CurrentCulture;
        var day = new DateTime(2026, 3, 2, 23, 30, 0);
        // The lambda captures the variable, not its value, so assigning a new time to day later
        // moves the game's clock.
        TimerClock.Current.Source = () => day;
        try
        {
            // Thai culture counts years in the Buddhist calendar, where 2026 is 2569. An id
            // formatted with the current culture would therefore differ from the expected one.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            Assert.Equal("daily_2026-03-02", board.ID);
            board.AddScore(12);
            // Another culture with a calendar of its own. Reading 12 back shows that the score is
            // found under the same key it was written to.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Assert.Equal(12, board.GetScore());

            // 23:30 plus one hour is 00:30 on 3 March, so the id changes and the new day starts
            // from a score of 0.
            day = day.AddHours(1);
            Assert.Equal("daily_2026-03-03", board.ID);
            Assert.Equal(0, board.GetScore());
        }
        finally
        {
            // Restored even when an assertion fails, so that the foreign culture does not leak
            // into code run afterwards.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_coming_soon_board_holds_ten_placeholders_and_no_score()
    {
        using var game = new MenuBoot(served: false);
        var board = (ComingSoonLeaderboard)GlobalData.Instance.Leaderboards.Map[FrameworkLeaderboards.ComingSoon];

        // All three calls must leave no trace: the score still reads 0 and totalUpdates is not
        // raised even by Update.
        board.AddScore(40);
        board.SetScore(7);
        board.Update();

        Assert.Equal(10, board.Data.Count);
        Assert.All(board.Data, d => Assert.Equal(("Coming Soon", 0, false), (d.Name, d.Score, d.IsPlayer)));
        Assert.Equal(Enumerable.Range(1, 10), board.Data.Select(d => d.Position));
        Assert.Equal(0, board.GetScore());
        Assert.Equal(0, board.totalUpdates);
    }

    /// <summary>
    /// Loads the preview and steps three times before searching, so the table has been built by
    /// then. The game must have reached the menu first; a missing table fails here with its own
    /// message instead of a null reference in the caller.
    /// </summary>
    private static LeaderboardView OpenPreview(MenuBoot game)
    {
        SceneManager.LoadScene(LeaderboardPreviewScene.Name);
        game.Host.Step(3);
        var view = EngineObject.FindObjectOfType<LeaderboardView>();
        Assert.True(view != null, "no table in the preview");
        return view;
    }
}
