/*
 * Drives the static RemoteConfig facade in a booted game whose fetch succeeds, fails or hangs, as
 * BootOptions sets. Callbacks given to Update wait for the fetch to end and then run on the main
 * thread; once IsUpdated is true, Update calls back before it returns. On a desktop player an
 * InvalidService stands behind the facade, which counts as updated from the start and answers with
 * defaults.
 */
using Engine;
using Game.Tests.Core.States;
using Platform.RemoteConfig;
using Vantor.HostedServices;
using Vantor.Services;

namespace Game.Tests.Vantor.Sceneflow.Remote;

/// <summary>The maker's remote settings in the booted game: the hosted service behind the facade, its update callbacks and its reads.</summary>
public sealed class RemoteConfigFacadeTests
{
    /// <summary>
    /// Holds one value for each kind of read: huge exceeds the 32-bit maximum of 2147483647, list
    /// is valid JSON but no dictionary, and broken is a string that does not parse.
    /// </summary>
    private const string Values = """{"count": 12, "huge": 5000000000, "flag": "true", "dict": {"a": 1}, "list": [1, 2], "broken": "{not json"}""";

    [Theory]
    [InlineData(RemoteFetchBehaviour.Normal)]
    [InlineData(RemoteFetchBehaviour.Fail)]
    public void Callbacks_added_before_the_fetch_ends_run_once_in_order_on_the_main_thread_later_ones_at_once(RemoteFetchBehaviour behaviour)
    {
        using var game = new MenuBoot(new BootOptions { Served = false, FetchBehaviour = behaviour });
        int main = Environment.CurrentManagedThreadId;
        var calls = new List<string>();
        Assert.IsType<ConfigService>(RemoteConfig.GetService());
        Assert.False(RemoteConfig.IsUpdated);

        // Records the thread and the IsUpdated state as seen inside the callback, so
        // "first:True:True" proves both the main thread and that the flag was set beforehand. A
        // failed fetch must give the same result.
        RemoteConfig.Update(() => calls.Add("first:" + (Environment.CurrentManagedThreadId == main) + ":" + RemoteConfig.IsUpdated));
        RemoteConfig.Update(() => calls.Add("second"));
        game.Host.Step(2);
        Assert.Empty(calls);

        Assert.True(game.Host.RunUntil(() => calls.Count > 0, 300));
        // The extra frames would expose a callback that runs a second time.
        game.Host.Step(30);
        Assert.Equal(new[] { "first:True:True", "second" }, calls);

        RemoteConfig.Update(() => calls.Add("late"));
        Assert.Equal("late", calls[^1]);
        game.Host.Step(5);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void Reads_answer_the_served_value_or_the_default()
    {
        using var game = new MenuBoot(Values, served: false);
        Assert.True(game.Host.RunUntil(() => RemoteConfig.IsUpdated, 300));

        Assert.Equal(12, RemoteConfig.GetInt("count", -1));
        Assert.Equal(-1, RemoteConfig.GetInt("huge", -1));
        Assert.Equal(-1, RemoteConfig.GetInt("absent", -1));
        Assert.True(RemoteConfig.GetBool("flag"));
        Assert.Equal(1L, RemoteConfig.GetDictionary("dict")["a"]);
        var fallback = new Dictionary<string, object>();
        // A value of the wrong kind returns the caller's own fallback instance, but text that
        // fails to parse gives null even though a fallback was passed.
        Assert.Same(fallback, RemoteConfig.GetDictionary("list", fallback));
        Assert.Null(RemoteConfig.GetDictionary("broken", fallback));
        Assert.Throws<FormatException>(() => RemoteConfig.GetInt("absent", 0, throwOnNotFound: true));
    }

    [Fact]
    public void Off_the_phone_the_facade_is_done_at_once_and_knows_no_key()
    {
        // The served JSON does contain count, so the default returned below shows that the
        // platform alone decides.
        using var game = new MenuBoot(new BootOptions { RemoteConfigJson = Values, BeforeBoot = () => Application.Platform = RuntimePlatform.LinuxPlayer });
        Assert.IsType<RemoteConfig.InvalidService>(RemoteConfig.GetService());
        Assert.True(RemoteConfig.IsUpdated);
        Assert.Equal(-1, RemoteConfig.GetInt("count", -1));
        Assert.Throws<KeyNotFoundException>(() => RemoteConfig.GetString("count", "", throwOnNotFound: true));
        int called = 0;
        RemoteConfig.Update(() => called++);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_transition_asked_to_wait_holds_the_fetch_as_a_loadable()
    {
        // A hanging fetch keeps the service unfinished, so it can still be found among the scene
        // loader's loadables with progress at zero.
        using var game = new MenuBoot(new BootOptions { Served = false, FetchBehaviour = RemoteFetchBehaviour.Hang });
        RemoteConfig.UpdateWhileSceneLoading();

        Assert.Same(RemoteConfig.GetService(), global::Vantor.SceneLoaderBase.FindLoadable<ConfigService>());
        Assert.Equal(0f, RemoteConfig.GetService().progress);
    }
}
