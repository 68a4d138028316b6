/*
 * Boots the game with its language tables served by a scripted transport and checks the order of
 * sources: the cache for this version, then the download, then the main language. Boot points the
 * settings at the remote root and installs the transport before the game starts; each test then
 * reads the requests made, the texts on the panel and the files in the cache. Tests that need a
 * cache to outlast one boot pass their own data directory and must delete or reuse it themselves.
 */
using Game.Content;
using Game.Tests.Core.States;
using Platform.Network;
using Vantor;

namespace Game.Tests.Vantor.Sceneflow.Localization;

/// <summary>Text tables served from an https address, over a scripted transport, with their per-version cache.</summary>
public class DownloadedTextTests
{
    /// <summary>
    /// A prefix, not a folder: the language name and .json are added straight to it, so English is
    /// asked for at an address ending in textenglish.json.
    /// </summary>
    private const string Root = "https://texts.example/lang/text";

    private static string Table(string title) => "{\"data\":[{\"key\":\"" + LanguageTexts.PanelTitleKey + "\",\"text\":\"" + title + "\"}]}";

    /// <summary>
    /// The version is part of the file name, for example textenglish1.1.0.t, which is what keeps
    /// the caches of two versions apart. Without a version the current one is read at the time of
    /// the call.
    /// </summary>
    private static string CacheFile(string dataDir, string language, string version = null)
        => Path.Combine(dataDir, "cache", "CachedText", "text" + language + (version ?? Engine.Application.Version) + ".t");

    /// <summary>Boots on a remote text root; <paramref name="serve"/> answers each address.</summary>
    private static MenuBoot Boot(string device, Func<string, Task<HttpTextResponse>> serve, string keptDataDir = null, string version = null)
        => LanguageBoot.Start(device, s =>
        {
            s.localized_text_path = new PathInfo(Root, string.Empty);
            // With no language kept locally, each table has to come from the cache or the
            // transport.
            s.localized_local_storage = Array.Empty<Languages.Language>();
        }, beforeBoot: () =>
        {
            // Set before the boot, since the cache file is chosen by the version in force when the
            // table is loaded.
            if (version != null) Engine.Application.Version = version;
            HttpText.Current.Transport = (address, _) => serve(address);
        }, keptDataDir: keptDataDir);

    private static Task<HttpTextResponse> Ok(string body) => Task.FromResult(new HttpTextResponse(HttpResult.Success, body));

    [Fact]
    public void A_downloaded_table_is_cached_per_version_and_read_from_the_cache_on_the_next_start()
    {
        var dir = Directory.CreateTempSubdirectory("game-tests-texts-").FullName;
        // The version is static and the last boot changes it, so it is kept here and put back in
        // the finally block for the tests that follow.
        string shipped = Engine.Application.Version;
        try
        {
            using (var game = Boot("English", _ => Ok(Table("From the server"))))
            {
                Assert.True(game.RunUntilMenu());
                Assert.Equal("From the server", game.Ui.ReadText(LanguagePanel.TitleName));
                Assert.Equal(new[] { Root + "english.json" }, HttpText.Current.Requests);
            }
            // The directory is new, so the first boot downloads this table and caches it. Only the
            // reboot further down has to manage without a request.
            using (var game = Boot("English", _ => Ok(Table("Never asked")), dir))
            {
                Assert.True(game.RunUntilMenu());
                // Two more frames after the menu appears, so the cache file is not looked for too
                // early.
                game.Host.Step(2);
                Assert.Equal(Table("Never asked"), File.ReadAllText(CacheFile(dir, "english")));
                game.Reboot();
                Assert.True(game.RunUntilMenu());
                // An empty request list together with the expected title shows that the text was
                // read from the cache file.
                Assert.Empty(HttpText.Current.Requests);
                Assert.Equal("Never asked", game.Ui.ReadText(LanguagePanel.TitleName));
            }
            // Same directory but another version, so the file cached above does not match its name
            // and one new download is made.
            using (var game = Boot("English", _ => Ok(Table("Next version")), dir, version: "1.1.0"))
            {
                Assert.True(game.RunUntilMenu());
                game.Host.Step(2);
                Assert.Single(HttpText.Current.Requests);
                Assert.Equal("Next version", game.Ui.ReadText(LanguagePanel.TitleName));
                Assert.True(File.Exists(CacheFile(dir, "english", shipped)), "an older version's cache is left in place");
                Assert.True(File.Exists(CacheFile(dir, "english", "1.1.0")));
            }
        }
        finally
        {
            Engine.Application.Version = shipped;
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("{\"data\":[")]
    [InlineData("")]
    public void A_corrupt_cache_is_replaced_by_a_fresh_download(string corrupt)
    {
        // Used only to obtain a data directory: this game is never booted, and its run is ended
        // before the corrupt file is planted and the second game starts on the same directory.
        using var game = new MenuBoot(new BootOptions { Served = false, Boot = false });
        var dir = game.DataDir;
        game.EndRun();
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile(dir, "english")));
        File.WriteAllText(CacheFile(dir, "english"), corrupt);

        using var booted = Boot("English", _ => Ok(Table("Fresh")), dir);
        Assert.True(booted.RunUntilMenu());
        booted.Host.Step(2);
        Assert.Single(HttpText.Current.Requests);
        Assert.Equal("Fresh", booted.Ui.ReadText(LanguagePanel.TitleName));
        Assert.Equal(Table("Fresh"), File.ReadAllText(CacheFile(dir, "english")));
    }

    /// <summary>
    /// Three ways to fail: an error from the server, a success with an empty body, and a success
    /// whose body is not JSON.
    /// </summary>
    [Theory]
    [InlineData(HttpResult.ProtocolError, null)]
    [InlineData(HttpResult.Success, "")]
    [InlineData(HttpResult.Success, "<not json>")]
    public void A_table_that_cannot_be_had_falls_back_to_the_main_languages_and_is_not_cached(HttpResult result, string body)
    {
        using var game = Boot("Russian", address => address.Contains("russian", StringComparison.Ordinal)
            ? Task.FromResult(new HttpTextResponse(result, body))
            : Ok(Table("English from the server")));
        Assert.True(game.RunUntilMenu());
        game.Host.Step(2);

        // Russian is tried once and then English, the main language, with no repeat of the failed
        // address.
        Assert.Equal(new[] { Root + "russian.json", Root + "english.json" }, HttpText.Current.Requests);
        Assert.Equal("English from the server", game.Ui.ReadText(LanguagePanel.TitleName));
        // Only the table's text falls back. The caption and the chosen language stay Russian, so a
        // failed download does not change the player's choice.
        Assert.Equal("Язык: Русский", game.Ui.ReadText(LanguagePanel.CaptionName));
        Assert.Equal(Languages.Language.Russian, Languages.GetLanguage());
        Assert.Contains("Vantor Localization ► Text file for Russian not found !", game.Log.Messages);
        Assert.False(File.Exists(CacheFile(game.DataDir, "russian")));
    }

    [Fact]
    public void Labels_take_the_new_texts_when_a_table_arrives_after_its_language_was_announced()
    {
        // Left unfinished, this task keeps the Russian download pending until the test supplies
        // the table.
        var russian = new TaskCompletionSource<HttpTextResponse>();
        using var game = Boot("English", address => address.Contains("russian", StringComparison.Ordinal) ? russian.Task : Ok(Table("Choose")));
        Assert.True(game.RunUntilMenu());
        game.Ui.Click(LanguagePanel.ButtonName);
        game.Host.StepSeconds(1f);

        game.Ui.Click(LanguagePanel.ToggleName + "Russian");
        game.Host.Step(3);
        // The language is announced at once and the caption follows it, while the title still
        // shows the English table because the Russian one has not arrived.
        Assert.Equal("Язык: Русский", game.Ui.ReadText(LanguagePanel.CaptionName));
        Assert.Equal("Choose", game.Ui.ReadText(LanguagePanel.TitleName));

        russian.SetResult(new HttpTextResponse(HttpResult.Success, Table("Выбор")));
        game.Host.Step(3);
        Assert.Equal("Выбор", game.Ui.ReadText(LanguagePanel.TitleName));
    }
}
