/*
 * Checks what the saver writes to disk and what survives into a later run. A test usually seeds
 * the data folder with a fixture, opens a GameSession on it, works through the global saver, and
 * then reads the file or opens a second session on the same folder. The folder belongs to the test
 * instance and outlives the sessions, which is how one test can play several runs. A session must
 * be disposed before the next one starts, hence the using blocks around first runs.
 */
using System.Text.RegularExpressions;
using BrantelFramework;
using Engine;
using Engine.Storage;

namespace Game.Tests.Framework;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Anchored to the start of the file and to the comma after the digits, so the timestamp has to
    /// be the first property and must not be the last.
    /// </summary>
    private const string TimestampPattern = "^\\{\"timestamp\":(\\d+),";
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Looked up again on each use, so after a second session starts the same expression reaches
    /// the saver of the run in progress.
    /// </summary>
    private static Saver Saver => GlobalData.Instance.Saver;

    /// <summary>
    /// Turns a start such as {"timestamp":123, into {"timestamp":0, so that two files can be
    /// compared on their tables alone. Text that does not match the pattern comes back unchanged.
    /// </summary>
    private static string WithoutTimestamp(string json) => Regex.Replace(json, TimestampPattern, "{\"timestamp\":0,");

    [Theory]
    [InlineData("clzttp-all-types.json")]
    [InlineData("clzttp-empty-tables.json")]
    public void A_loaded_file_is_written_back_in_the_same_form_with_a_new_timestamp(string fixture)
    {
        Fixtures.CopyAsSaveFile(fixture, folder);
        using var game = new GameSession(folder);
        Saver.Load();

        // Ticks read on both sides of the save bracket the stamp, so the check needs no tolerance.
        long before = DateTime.Now.Ticks;
        Saver.Save();
        long after = DateTime.Now.Ticks;

        var written = File.ReadAllText(folder.SaveFile);
        Assert.Equal(WithoutTimestamp(Fixtures.Text(fixture)), WithoutTimestamp(written));
        long stamp = long.Parse(Regex.Match(written, TimestampPattern).Groups[1].Value);
        Assert.InRange(stamp, before, after);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Every_value_type_reads_back_from_the_fixture_and_tables_are_independent()
    {
        Fixtures.CopyAsSaveFile("clzttp-all-types.json", folder);
        using var game = new GameSession(folder);
        Saver.Load();

        Assert.True(Saver.TryGetInt("min", out int min) && min == int.MinValue);
        // The key "shared" holds 7 among the ints and "seven" among the strings, so a lookup must
        // search the table of its own type.
        Assert.True(Saver.TryGetInt("shared", out int sharedInt) && sharedInt == 7);
        Assert.True(Saver.TryGetString("shared", out var sharedText) && sharedText == "seven");
        Assert.True(Saver.TryGetBool("screen_Shop", out bool shop) && !shop);
        Assert.True(Saver.TryGetFloat("tenth", out float tenth) && tenth == 0.1f);
        Assert.True(Saver.TryGetFloat("huge", out float huge) && huge == float.MaxValue);
        Assert.True(Saver.TryGetString("Zoë ключ", out var unicode) && unicode == "héllo\\path");
        Assert.True(Saver.TryGetString("inventory", out var json) && json == "{\"items\":[1,2]}");
        // A stored null counts as found. That sets it apart from a missing key, where the method
        // returns false.
        Assert.True(Saver.TryGetString("nothing", out var nothing) && nothing == null);
        Assert.True(Saver.TryGetLong("small", out long small) && small == long.MinValue);
        // This fixture does have "coins", but as an int of 150, so the long lookup misses it and
        // leaves 0 in the out value.
        Assert.False(Saver.TryGetLong("coins", out long absent));
        Assert.Equal(0L, absent);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_come_back_bit_for_bit_after_a_save_and_a_new_run(float value)
    {
        using (new GameSession(folder))
        {
            Saver.SetFloat("f", value);
            Saver.Save();
        }
        using var next = new GameSession(folder);
        Assert.True(Saver.TryGetFloat("f", out float read));
        // The bits are compared because == would mislead at both ends: NaN never equals itself,
        // and -0f equals 0f although their sign bits differ.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void First_start_without_a_file_finds_nothing_and_the_first_save_writes_five_empty_tables()
    {
        using var game = new GameSession(folder);
        Saver.Load();

        Assert.False(Saver.TryGetInt("coins", out int coins));
        Assert.Equal(0, coins);
        Assert.False(Saver.TryGetString("name", out var name));
        Assert.Null(name);
        Assert.Contains("Loading", game.Log.Messages);
        // The expected line joins the path and the word SAVE_PATH with no separator, so the match
        // is on that exact text.
        Assert.Contains(folder.Path + "/clzttp.jsonSAVE_PATH", game.Log.Messages);

        Saver.Save();
        // The fixture is not passed through WithoutTimestamp here, so it must itself carry a
        // timestamp of 0.
        Assert.Equal(Fixtures.Text("clzttp-empty-tables.json"), WithoutTimestamp(File.ReadAllText(folder.SaveFile)));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Values_set_without_a_save_are_gone_in_the_next_run()
    {
        using (new GameSession(folder))
        {
            Saver.SetInt("saved", 1);
            Saver.Save();
            Saver.SetInt("unsaved", 2);
        }
        using var next = new GameSession(folder);
        Assert.True(Saver.TryGetInt("saved", out _));
        // Setting a value changes the tables in memory, and ending the session does not write them
        // out.
        Assert.False(Saver.TryGetInt("unsaved", out _));
    }

    [Fact]
    public void Use_before_Load_loads_the_file_first_so_an_early_save_keeps_the_saved_progress()
    {
        Fixtures.CopyAsSaveFile("clzttp-all-types.json", folder);
        using (new GameSession(folder))
        {
            // Nothing has called Load yet.
            Assert.True(Saver.TryGetInt("coins", out int coins) && coins == 150);
            Saver.SetInt("early", 3);
            // If the file had not been read first, this save would write tables holding just
            // "early", and the stored 150 would be lost.
            Saver.Save();
        }
        using var next = new GameSession(folder);
        Assert.True(Saver.TryGetInt("coins", out int kept) && kept == 150);
        Assert.True(Saver.TryGetInt("early", out int early) && early == 3);
    }

    [Theory]
    [InlineData("clzttp-truncated.json")]
    [InlineData("clzttp-wrong-type.json")]
    public void An_unreadable_file_starts_fresh_with_a_logged_line_and_is_kept_aside_untouched(string fixture)
    {
        Fixtures.CopyAsSaveFile(fixture, folder);
        using var game = new GameSession(folder);
        Saver.Load();

        Assert.Contains("we cant load player", game.Log.Errors);
        Assert.False(Saver.TryGetBool("tutorial_done", out _));
        var kept = Assert.Single(folder.KeptAside);
        Assert.Equal(Fixtures.Text(fixture), File.ReadAllText(kept));

        // Saving again must create a new save file and leave the copy kept aside as it was.
        Saver.SetInt("coins", 1);
        Saver.Save();
        Assert.Equal(Fixtures.Text(fixture), File.ReadAllText(kept));
        Assert.True(File.Exists(folder.SaveFile));
    }

    [Fact]
    public void A_second_unreadable_file_is_kept_beside_the_first_without_replacing_it()
    {
        for (int run = 0; run < 2; run++)
        {
            // The closing brace is missing, so the text cannot be parsed. The run number makes the
            // two damaged files differ, and the session ends with each pass of the loop.
            File.WriteAllText(folder.SaveFile, "{\"timestamp\":" + run);
            using var game = new GameSession(folder);
            Saver.Load();
        }
        Assert.Equal(2, folder.KeptAside.Length);
    }

    [Fact]
    public void An_empty_file_is_damage_kept_aside_and_the_run_starts_from_the_last_good_copy()
    {
        Fixtures.CopyAsSaveFile("clzttp-all-types.json", folder);
        using (new GameSession(folder))
            Saver.Load();
        // Loading a readable file is enough to leave a .bak copy; the test itself calls no Save.
        Assert.Equal(Fixtures.Text("clzttp-all-types.json"), File.ReadAllText(folder.SaveFile + ".bak"));

        Fixtures.CopyAsSaveFile("clzttp-empty-file.json", folder);
        using var game = new GameSession(folder);
        Saver.Load();

        Assert.Contains("we cant load player", game.Log.Errors);
        // One logged line has to name both the place the damaged file went and the backup used
        // instead. The 150 coins below can have come just from that backup.
        Assert.Single(game.Log.Errors, e => e.Contains("kept as") && e.Contains("clzttp.json.bak"));
        Assert.Single(folder.KeptAside);
        Assert.True(Saver.TryGetInt("coins", out int coins) && coins == 150);
    }

    [Fact]
    public void A_reset_forgets_the_last_good_copy_so_the_next_start_is_fresh()
    {
        Fixtures.CopyAsSaveFile("clzttp-all-types.json", folder);
        using (new GameSession(folder))
        {
            Saver.Load();
            ((JsonSaver)Saver).ResetData();
        }
        // Were the backup still there, the next start would restore 150 coins from it and undo the
        // reset.
        Assert.False(File.Exists(folder.SaveFile + ".bak"));
        using var game = new GameSession(folder);
        Saver.Load();
        Assert.False(Saver.TryGetInt("coins", out _));
    }

    [Fact]
    public void A_save_stopped_between_the_temporary_file_and_the_rename_leaves_the_previous_file_loadable()
    {
        using (new GameSession(folder))
        {
            Saver.SetInt("coins", 10);
            Saver.Save();
            Saver.SetInt("coins", 99);
            // The hook runs once the temporary file is written and before it replaces the real
            // one, so throwing here imitates a crash at that point. Save does not let the
            // exception out; the failure shows in SaveStatus.
            AtomicFile.BeforeRename = _ => throw new IOException("power lost");
            try
            {
                Saver.Save();
                Assert.True(SaveStatus.Failing);
            }
            finally
            {
                // The hook is static and would outlast this test, making later saves fail, so it
                // is cleared even when an assertion throws.
                AtomicFile.BeforeRename = null;
            }
        }

        using var next = new GameSession(folder);
        Saver.Load();
        Assert.True(Saver.TryGetInt("coins", out int coins));
        // The value is 10 and not 99, because the interrupted save never replaced the earlier
        // file.
        Assert.Equal(10, coins);
        Assert.Empty(next.Log.Errors);
    }

    [Fact]
    public void After_a_reset_saves_leave_the_file_untouched_for_the_rest_of_the_run()
    {
        using (new GameSession(folder))
        {
            Saver.SetInt("coins", 5);
            Saver.Save();
            var before = File.ReadAllText(folder.SaveFile);

            Saver.ResetSave();
            Saver.SetInt("coins", 6);
            // After ResetSave this call writes nothing, so the file keeps 5 coins although memory
            // holds 6.
            Saver.Save();

            Assert.Equal(before, File.ReadAllText(folder.SaveFile));
            Assert.Equal(string.Empty, Prefs.GetString("SaveData", "absent"));
        }
        // The block on saving ends with the session, so the 7 set in this new run does reach the
        // file.
        using var next = new GameSession(folder);
        Saver.SetInt("coins", 7);
        Saver.Save();
        Assert.Contains("\"Value\":7", File.ReadAllText(folder.SaveFile));
    }

    [Fact]
    public void Before_save_listeners_can_still_put_values_into_the_file()
    {
        using (new GameSession(folder))
        {
            // The listener runs before the tables are written out, so what it sets is part of the
            // same save.
            Saver.OnBeforeSave += () => Saver.SetString("last", "late");
            Saver.Save();
        }
        using var next = new GameSession(folder);
        Assert.True(Saver.TryGetString("last", out var last) && last == "late");
    }

    [Fact]
    public void A_new_checkpoint_takes_the_lowest_free_number()
    {
        using var game = new GameSession(folder);
        var saver = (JsonSaver)Saver;
        var taken = new SerializedDictionary<int, SaveData> { [0] = new(), [1] = new(), [3] = new() };
        // Checkpoints live in Prefs under their own key and not in the save file, so the taken
        // numbers are planted there.
        Prefs.SetString(JsonSaver.CheckpointsKey, SaveJson.Serialize(taken));
        saver.SetInt("coins", 4);

        saver.MakeCheckpoint();

        var checkpoints = saver.GetAvailableCheckpoints();
        // With 0, 1 and 3 taken, the lowest gap is 2. It stands last because the new entry is
        // appended and the keys are not sorted.
        Assert.Equal(new[] { 0, 1, 3, 2 }, checkpoints.Keys);
        Assert.Equal(4, checkpoints[2].intSaveDict["coins"]);
    }

    [Fact]
    public void The_editor_saver_counts_saves_keeps_the_timestamp_and_resets_to_empty_tables()
    {
        Fixtures.CopyAsSaveFile("clzttp-all-types.json", folder);
        using var game = new GameSession(folder);
        var saver = ConfigAsset.Create<EditorSaver>("EditorSaver");
        saver.Save();
        // Compared whole, timestamp included, because this saver keeps the stamp it found. The
        // test calls no Load, yet the fixture's values are in the output.
        Assert.Equal(Fixtures.Text("clzttp-all-types.json"), File.ReadAllText(folder.SaveFile));

        saver.ResetSave();
        // One Save and one ResetSave make 2, so a reset counts as a save.
        Assert.Equal(2, saver.SavesCount);
        Assert.Equal(Fixtures.Text("clzttp-empty-tables.json"), File.ReadAllText(folder.SaveFile));
    }
}
