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
        Assert.Equal(7, Prefs.GetInt("volume", 7));
        Assert.True(Prefs.HasKey("coins"));
        Prefs.DeleteKey("coins");
        Assert.False(Prefs.HasKey("coins"));
    }

    [Fact]
    public void Quit_flushes_unsaved_preferences()
    {
        Prefs.SetInt("late", 1);
        Host.Quit();
        Reboot();
        Assert.Equal(1, Prefs.GetInt("late"));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_old_file_intact()
    {
        Prefs.SetInt("level", 1);
        Prefs.Save();
        Prefs.SetInt("level", 2);
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");
        try
        {
            Prefs.Save();
        }
        finally
        {
            AtomicFile.BeforeRename = null;
        }
        Assert.Contains(Logs.Errors, e => e.Contains("power cut"));

        // What a crash right now would leave: the previous file, readable, beside a stray temporary file.
        var onDisk = new PrefsStore(DataDir);
        Assert.Equal(1, onDisk.GetInt("level", 0));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    public void A_corrupt_file_is_kept_aside_and_the_game_starts_with_empty_preferences(string content)
    {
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
}
