/*
 * Runs the remote fetch in the headless host and checks when, and how often, the end of loading is
 * reported: after success, failure, silence, throwing handlers and a second start. Each test
 * builds a RemoteGame, adds its handlers and then steps the host until loading ends. Handlers must
 * be in place before those steps because the signal comes once per run; the restart test adds its
 * handler afterwards, so that only a second signal could reach it.
 */
using Engine;
using Game.Core;
using Platform.RemoteConfig;

namespace Game.Tests.Core.Remote;

/// <summary>The fetch and its once-per-run done signal, end to end in the headless host.</summary>
public sealed class RemoteLoadingTests : CoreTestBase
{
    private const string LobbyOn = """{"CustomeLobby":{"version":"","value":true,"customJsonParam":""}}""";
    private const string DoneLine = "FBRemote: Remote refresh done success!";

    [Fact]
    public void A_fetched_value_is_visible_to_a_reader_of_the_done_signal()
    {
        using var game = new RemoteGame(LobbyOn);
        var seen = new List<bool>();
        int completed = 0;
        // The value is read inside the handler, so the list holds what a reader sees at that very
        // moment. One entry that is true proves both that the value was applied before the signal
        // and that the signal came once.
        ZEZConfigManager.OnRemoteLoadingDone += () => seen.Add(game.Manager.GetConfig<RemoteConfigKeySE>(RemoteConfigType.CustomeLobby).value);
        game.Manager.RemoteLoadingCompleted += () => completed++;
        Assert.False(game.Manager.GetConfig<RemoteConfigKeySE>(RemoteConfigType.CustomeLobby).value);

        Assert.True(game.RunUntilLoaded());
        // The extra steps give a second signal time to show up; without them the counts below
        // would only cover the time up to the first.
        game.Host.Step(30);

        Assert.Equal(new[] { true }, seen);
        Assert.Equal(1, completed);
        Assert.Single(game.Log.Messages, m => m == DoneLine);
        // The maker layer's settings facade fetches once on its own beside the manager.
        Assert.Equal(2, RemoteConfigClient.DefaultInstance.FetchCount);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// The rows break at different points: the first fails the fetch although its file is valid and
    /// turns the lobby on, the second fetches normally but gets text that is not JSON. Both have to
    /// end in the same state, with the lobby value still false.
    /// </summary>
    [Theory]
    [InlineData(RemoteFetchBehaviour.Fail, LobbyOn)]
    [InlineData(RemoteFetchBehaviour.Normal, "{\"CustomeLobby\": not json")]
    public void A_failed_fetch_ends_loading_once_with_every_default(RemoteFetchBehaviour behaviour, string file)
    {
        using var game = new RemoteGame(file, behaviour);
        int done = 0;
        ZEZConfigManager.OnRemoteLoadingDone += () => done++;

        Assert.True(game.RunUntilLoaded());
        game.Host.Step(60);

        Assert.Equal(1, done);
        Assert.False(game.Manager.GetConfig<RemoteConfigKeySE>(RemoteConfigType.CustomeLobby).value);
        Assert.All(game.Manager.Configs, item => Assert.Equal(RemoteConfigState.UseDefault, ((FBRemoteConfigItem)item).RemoteConfigState));
        Assert.Contains(game.Log.Messages, m => m.StartsWith("FBRemote: fetch failed: ", StringComparison.Ordinal));
        Assert.Single(game.Log.Messages, m => m == DoneLine);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_fetch_that_never_answers_ends_loading_once_after_the_time_out()
    {
        using var game = new RemoteGame(LobbyOn, RemoteFetchBehaviour.Hang);
        int done = 0;
        ZEZConfigManager.OnRemoteLoadingDone += () => done++;

        // Stops half a second before the limit, where loading must still be open. The further
        // second below ends half a second past it, where loading must be done.
        game.Host.StepSeconds(ZEZConfigManager.FetchTimeoutSeconds - 0.5f);
        Assert.False(ZEZConfigManager.RemoteLoadingDone);

        game.Host.StepSeconds(1f);
        Assert.True(ZEZConfigManager.RemoteLoadingDone);
        // Past the client's own limit too: its late failure must not raise the signal again.
        game.Host.StepSeconds(RemoteConfigClient.DefaultFetchTimeoutSeconds);

        Assert.Equal(1, done);
        Assert.False(game.Manager.GetConfig<RemoteConfigKeySE>(RemoteConfigType.CustomeLobby).value);
        Assert.Single(game.Log.Messages, m => m == DoneLine);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_throwing_done_handler_does_not_stop_the_others_of_either_event()
    {
        using var game = new RemoteGame();
        var heard = new List<string>();
        ZEZConfigManager.OnRemoteLoadingDone += () => throw new InvalidOperationException("reader broke");
        ZEZConfigManager.OnRemoteLoadingDone += () => heard.Add("static");
        game.Manager.RemoteLoadingCompleted += () => throw new InvalidOperationException("reader broke again");
        game.Manager.RemoteLoadingCompleted += () => heard.Add("instance");

        Assert.True(game.RunUntilLoaded());

        Assert.Equal(new[] { "static", "instance" }, heard);
        // "reader broke" is also the start of "reader broke again", so the count of two stands for
        // one logged error from each event.
        Assert.Equal(2, game.Log.Errors.Count(e => e.Contains("reader broke")));
        Assert.Contains(DoneLine, game.Log.Messages);
    }

    [Fact]
    public void Starting_again_after_loading_neither_fetches_nor_signals_twice()
    {
        using var game = new RemoteGame(LobbyOn);
        Assert.True(game.RunUntilLoaded());
        int done = 0;
        // The count is taken after loading and compared with itself later, so the test does not
        // depend on how many fetches start-up makes.
        int fetches = RemoteConfigClient.DefaultInstance.FetchCount;
        ZEZConfigManager.OnRemoteLoadingDone += () => done++;

        // Both entry points are called by hand on a manager that has finished loading. Neither may
        // fetch, signal or lose the value already taken.
        game.Manager.Init(new ZEZSavedDataSE());
        game.Manager.DoneRemoteRefresh();
        game.Host.Step(60);

        Assert.Equal(0, done);
        Assert.Equal(fetches, RemoteConfigClient.DefaultInstance.FetchCount);
        Assert.True(game.Manager.GetConfig<RemoteConfigKeySE>(RemoteConfigType.CustomeLobby).value);
    }

    [Fact]
    public void The_remote_objects_survive_scene_loads()
    {
        using var game = new RemoteGame();
        // The new scene holds nothing but one plain object, so remote objects found after the load
        // must have outlived it and cannot have been built by it.
        SceneManager.Register("NextScene", _ => new SceneObject("Level"));
        SceneManager.LoadScene("NextScene");
        game.Host.Step();

        Assert.True(EngineObject.FindObjectOfType<RemoteContext>() != null);
        Assert.True(game.Manager == EngineObject.FindObjectOfType<ZEZConfigManager>());
        // This is the full number of config items, so adding or removing one means changing it
        // here.
        Assert.Equal(18, game.Manager.Configs.Count);
    }
}
