/*
 * Feeds the saver files that are almost right and checks that each is refused as a whole. Mutate
 * or a single changed byte turns a good fixture into a damaged one, and AssertRefused plays it
 * through two sessions on the same folder. The first session loads the good file, the second meets
 * the damaged one. A further test makes sure that sound files pass without an error or a kept
 * copy.
 */
using System.Text;
using BrantelFramework;
using Game.Tests.Framework;

namespace Game.Tests.Framework.Save;

/// <summary>
/// Damage the writer never produces is refused whole: the file is kept aside byte for byte with a line
/// naming it and the run starts from the last file that read cleanly, never half reading it and saving over it.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    private const string Good = "clzttp-all-types.json";
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Read through GlobalData on each use, so it reaches the saver of the session now running.
    /// </summary>
    private static Saver Saver => GlobalData.Instance.Saver;

    /// <summary>
    /// Each row is a description, the text to find in the good fixture and its replacement. The
    /// numbers go just past their type: 2147483648 is int.MaxValue plus one, the long gets one more
    /// digit, and 1e39 exceeds the largest float, about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        { "a table name with one bit changed", "\"intSaveDict\"", "\"intSaveDicT\"" },
        { "a table written twice", ",\"longSaveDict\"", ",\"boolSaveDict\":{\"_serializedList\":[]},\"longSaveDict\"" },
        { "a key written twice", "{\"Key\":\"min\"", "{\"Key\":\"coins\"" },
        { "a pair member renamed", "{\"Key\":\"max\",\"Value\"", "{\"Key\":\"max\",\"Valuf\"" },
        { "a member beside the list", "{\"_serializedList\":[{\"Key\":\"tutorial_done\"", "{\"extra\":1,\"_serializedList\":[{\"Key\":\"tutorial_done\"" },
        { "a float beyond the float range", "3.4028235E+38", "1e39" },
        { "an int beyond the int range", "2147483647", "2147483648" },
        { "a long beyond the long range", "9223372036854775807", "92233720368547758070" },
        { "an unquoted infinity", "0.5", "Infinity" },
        { "text after the record", "]}}", "]}}x" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damage_is_kept_aside_and_the_run_starts_from_the_last_good_copy(string what, string find, string replace)
    {
        var damaged = Encoding.UTF8.GetBytes(Mutate(find, replace, what));
        AssertRefused(damaged);
    }

    [Fact]
    public void Bytes_that_are_not_UTF8_are_refused_instead_of_becoming_replacement_characters()
    {
        var bytes = Encoding.UTF8.GetBytes(Fixtures.Text(Good));
        int at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes("\u00e9llo"));
        Assert.True(at > 0);
        var damaged = bytes.ToArray();
        // The byte 0xFF does not occur in valid UTF-8, so a lenient decoder would silently put a
        // replacement character here.
        damaged[at] = 0xFF;
        AssertRefused(damaged);
    }

    [Theory]
    [InlineData("clzttp-all-types.json")]
    [InlineData("clzttp-empty-tables.json")]
    public void Every_file_the_game_writes_still_reads_without_a_word(string fixture)
    {
        Fixtures.CopyAsSaveFile(fixture, folder);
        using var game = new GameSession(folder);
        Saver.Load();
        // Saving and loading again also tests the file the saver itself has just written, not only
        // the fixture.
        Saver.Save();
        Saver.Load();
        Assert.Empty(game.Log.Errors);
        Assert.Empty(folder.KeptAside);
    }

    private static string Mutate(string find, string replace, string what)
    {
        var text = Fixtures.Text(Good);
        // Fails with the row's description if the fixture no longer holds the text; otherwise
        // IndexOf would give -1 and the slice would throw without saying which row.
        Assert.True(text.Contains(find, StringComparison.Ordinal), what);
        int at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }

    private void AssertRefused(byte[] damaged)
    {
        Fixtures.CopyAsSaveFile(Good, folder);
        // This clean load is what creates the last good copy that the second session falls back
        // to. The session ends before the file is overwritten.
        using (new GameSession(folder))
            Saver.Load();

        File.WriteAllBytes(folder.SaveFile, damaged);
        using var game = new GameSession(folder);
        Saver.Load();

        Assert.Contains("we cant load player", game.Log.Errors);
        Assert.Single(game.Log.Errors, e => e.StartsWith("Unreadable save file", StringComparison.Ordinal) && e.Contains("clzttp.json.corrupt-"));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(folder.KeptAside)));
        // The values come from the good copy: 150 coins, and the largest float read back exactly.
        Assert.True(Saver.TryGetInt("coins", out int coins) && coins == 150);
        Assert.True(Saver.TryGetFloat("huge", out float huge) && huge == float.MaxValue);

        Saver.Save();
        // A save after the refusal must neither alter the kept file nor add a second one.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(folder.KeptAside)));
    }
}
