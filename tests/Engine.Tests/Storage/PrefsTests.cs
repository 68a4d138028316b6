/*
 * Follows preferences from memory to disk and back, covering typed reads, the exact file format,
 * damaged files and failing writes. Reboot starts a new host on the same data directory, so values
 * read after it must have come from disk. A separate PrefsStore on that directory gives the same
 * view without restarting. Damage is planted while no host is running, and failed writes are
 * staged through the static BeforeRename callback, which has to be reset afterwards.
 */
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PrefsTests : EngineTest
{
    [Fact]
    public void Values_survive_a_reboot_and_a_key_reads_only_as_its_own_type()
    {
        Prefs.SetInt("coins", 42);
        Prefs.SetFloat("volume", 0.25f);
        Prefs.SetString("name", "Ann \"the\" player");
        Prefs.Save();

        Reboot();
        Assert.Equal(42, Prefs.GetInt("coins"));
        Assert.Equal(0.25f, Prefs.GetFloat("volume"));
        Assert.Equal("Ann \"the\" player", Prefs.GetString("name"));
        // "volume" was stored as a float, so an int read treats it as missing and returns the
        // default 7 instead of converting 0.25.
        Assert.Equal(7, Prefs.GetInt("volume", 7));
        Assert.True(Prefs.HasKey("coins"));
        Prefs.DeleteKey("coins");
        Assert.False(Prefs.HasKey("coins"));
    }

    [Fact]
    public void Quit_flushes_unsaved_preferences()
    {
        Prefs.SetInt("late", 1);
        // Save is not called here, so the value can only reach the disk through the quit.
        Host.Quit();
        Reboot();
        Assert.Equal(1, Prefs.GetInt("late"));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_old_file_intact()
    {
        Prefs.SetInt("level", 1);
        Prefs.Save();
        // The first save must land before the throwing callback is installed, or the callback
        // could hit that write and leave no old file to compare with.
        BackgroundFileWriter.WaitForAll();
        Prefs.SetInt("level", 2);
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");
        try
        {
            Prefs.Save();
            BackgroundFileWriter.WaitForAll();
        }
        finally
        {
            AtomicFile.BeforeRename = null;
        }

        // What a crash right now would leave: the previous file, readable, beside a stray temporary file.
        var onDisk = new PrefsStore(DataDir);
        Assert.Equal(1, onDisk.GetInt("level", 0));

        // The next save reports the failure and writes the change again.
        Prefs.Save();
        Assert.Contains(Logs.Errors, e => e.Contains("power cut"));
        Assert.Equal(2, new PrefsStore(DataDir).GetInt("level", 0));
    }

    [Fact]
    public void The_file_is_indented_json_with_one_typed_object_per_entry()
    {
        Prefs.SetInt("coins", -42);
        Prefs.SetFloat("volume", 0.1f);
        Prefs.SetFloat("tiny", 1e-7f);
        Prefs.SetString("name", "Ann \"the\" <player> \u00e9\U0001F600\n");
        Prefs.SetString("empty", "");
        Prefs.Save();

        // The serializer's own output is the reference, so the file must match it in indentation,
        // number format, entry order and escaping. Its default encoder also escapes "<", ">" and
        // non-ASCII characters, which is why the name contains them.
        var expected = new System.Text.Json.Nodes.JsonObject
        {
            ["coins"] = new System.Text.Json.Nodes.JsonObject { ["int"] = -42 },
            ["volume"] = new System.Text.Json.Nodes.JsonObject { ["float"] = 0.1f },
            ["tiny"] = new System.Text.Json.Nodes.JsonObject { ["float"] = 1e-7f },
            ["name"] = new System.Text.Json.Nodes.JsonObject { ["string"] = "Ann \"the\" <player> \u00e9\U0001F600\n" },
            ["empty"] = new System.Text.Json.Nodes.JsonObject { ["string"] = "" },
        }.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
        Assert.Equal(expected, AtomicFile.ReadAllTextOrNull(Prefs.FilePath));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    public void A_corrupt_file_is_kept_aside_and_the_game_starts_with_empty_preferences(string content)
    {
        // The running host is ended first, so the content planted below is what the next start
        // reads.
        Host.Dispose();
        var path = Path.Combine(DataDir, "prefs.json");
        File.WriteAllText(path, content);
        Reboot();
        Assert.False(Prefs.HasKey("anything"));
        Assert.Contains(Logs.Errors, e => e.Contains("unreadable"));
        var kept = Directory.GetFiles(DataDir, "prefs.json.corrupt-*");
        Assert.Single(kept);
        Assert.Equal(content, File.ReadAllText(kept[0]));
    }

    /// <summary>
    /// Each case breaks one rule of the format. 1e39 exceeds the largest float, about 3.4e38, and
    /// 2147483648 is one more than int.MaxValue. The lone surrogate is written as a JSON escape, so
    /// the file is valid UTF-8 and only the decoded string is malformed.
    /// </summary>
    [Theory]
    [InlineData("a float beyond the float range", "{\"volume\":{\"float\":1e39}}")]
    [InlineData("a key written twice", "{\"coins\":{\"int\":1},\"coins\":{\"int\":2}}")]
    [InlineData("an entry of another shape", "{\"coins\":{\"int\":1},\"flag\":{\"bool\":true}}")]
    [InlineData("an int beyond the int range", "{\"coins\":{\"int\":2147483648}}")]
    [InlineData("two values in one entry", "{\"coins\":{\"int\":1,\"string\":\"x\"}}")]
    [InlineData("bytes that are not UTF-8", "{\"name\":{\"string\":\"\u00ff\"}}")]
    [InlineData("an escaped lone surrogate", "{\"name\":{\"string\":\"\\ud800\"}}")]
    public void Damage_is_kept_aside_byte_for_byte_and_the_run_starts_from_the_last_good_copy(string what, string content)
    {
        // A good save followed by a restart leaves the backup copy that the damaged start has to
        // fall back on.
        Prefs.SetInt("coins", 42);
        Prefs.Save();
        Reboot();
        Assert.True(File.Exists(Path.Combine(DataDir, "prefs.json.bak")), what);
        Host.Dispose();

        var bytes = System.Text.Encoding.UTF8.GetBytes(content);
        // A C# string cannot hold invalid UTF-8, so the bytes are altered after encoding: U+00FF
        // becomes C3 BF, and swapping C3 for FF gives a byte that never occurs in UTF-8. The label
        // selects this case, so rewording it would disable the swap.
        if (what.Contains("UTF-8")) bytes = bytes.Select(b => b == 0xC3 ? (byte)0xFF : b).ToArray();
        File.WriteAllBytes(Path.Combine(DataDir, "prefs.json"), bytes);
        Reboot();

        Assert.Single(Logs.Errors, e => e.Contains("unreadable") && e.Contains("prefs.json.bak"));
        // Bytes are compared rather than text, because decoding would replace the invalid ones and
        // hide a difference.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(DataDir, "prefs.json.corrupt-*"))));
        Assert.Equal(42, Prefs.GetInt("coins"));
    }

    [Fact]
    public void What_the_store_says_at_start_up_reaches_game_log_and_the_previous_log_is_kept()
    {
        Host.Dispose();
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), "{ not json");
        File.WriteAllText(Path.Combine(DataDir, "game.log"), "the crashed run\n");
        // The body is empty because construction alone loads the preferences and opens the log;
        // disposal ends the host before the files are read.
        using (new HeadlessHost(DataDir, writeLogFile: true))
        {
        }
        Assert.Contains("Preferences file", File.ReadAllText(Path.Combine(DataDir, "game.log")));
        Assert.Equal("the crashed run\n", File.ReadAllText(Path.Combine(DataDir, "game.prev.log")));
    }

    [Fact]
    public void A_value_that_is_not_finite_is_refused_and_later_saves_still_work()
    {
        Prefs.SetFloat("volume", 0.5f);
        // The refused infinity leaves the earlier 0.5 in place, while the refused NaN below
        // creates no key at all. Neither counts as an error.
        Prefs.SetFloat("volume", float.PositiveInfinity);
        Prefs.SetFloat("speed", float.NaN);
        Prefs.SetInt("after", 3);
        Prefs.Save();
        Assert.Empty(Logs.Errors);

        Reboot();
        Assert.Equal(0.5f, Prefs.GetFloat("volume"));
        Assert.False(Prefs.HasKey("speed"));
        Assert.Equal(3, Prefs.GetInt("after"));
    }

    [Fact]
    public void A_change_reaches_the_disk_within_seconds_without_a_save_or_a_quit()
    {
        Host.Step(1);
        Prefs.SetInt("quest", 2);
        // The wait is derived from the store's own interval plus half a second, so the test
        // follows a change to that constant.
        Host.StepSeconds((float)PrefsStore.SaveIntervalSeconds + 0.5f);
        Assert.Equal(2, new PrefsStore(DataDir).GetInt("quest", 0));
    }

    [Fact]
    public void A_save_that_keeps_failing_is_logged_once()
    {
        Prefs.SetInt("a", 1);
        AtomicFile.BeforeRename = _ => throw new IOException("No space left on device");
        try
        {
            for (int i = 0; i < 5; i++)
            {
                Prefs.SetInt("a", i + 2);
                Prefs.Save();
                // Waiting inside the loop turns each pass into a separate failed write; otherwise
                // the saves could pile up while the callback is set.
                BackgroundFileWriter.WaitForAll();
            }
        }
        finally
        {
            AtomicFile.BeforeRename = null;
        }
        Assert.Single(Logs.Errors);
        Prefs.Save();
        // The last pass, i = 4, set the value to 6. It was never written, so this save has to
        // carry it.
        Assert.Equal(6, new PrefsStore(DataDir).GetInt("a", 0));
    }
}
