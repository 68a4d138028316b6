/*
 * Checks how event channels deliver a raise to their listeners, and two users of them: analytics
 * reporting and the effects manager. Listener tests write to a shared call list and compare its
 * order. Analytics tests put a recording service into the service locator and, for one-time
 * channels, also look at the saved flag, which carries the "already sent" state from one game
 * session to the next on the same folder.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Tests.Framework;

public sealed class ChannelTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly List<string> calls = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A concrete payload channel, so that the generic base can be created as an asset.
    /// </summary>
    private sealed class IntChannel : GenericEventChannel<int>
    {
    }

    /// <summary>
    /// Registers a factory under a test path and loads the channel through the resource system. The
    /// name matters beyond lookup: analytic channels report it as the event and one-time channels
    /// use it as their save key.
    /// </summary>
    private static T Channel<T>(string name, bool analytic = false, bool oneTime = false) where T : VoidEventChannel, new()
    {
        Resources.Register("Tests/" + name, () => new T { Name = name, analytic = analytic, oneTime = oneTime });
        return Resources.Load<T>("Tests/" + name);
    }

    [Fact]
    public void Raising_without_listeners_does_nothing()
    {
        using var game = new GameSession(folder);
        Channel<VoidEventChannel>("Quiet").Invoke();
        ConfigAsset.Create<IntChannel>("QuietInt").Invoke(3);
        // A raise with no listeners, with or without a payload, must neither throw nor log an
        // error.
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Listeners_added_or_removed_during_a_raise_take_effect_from_the_next_raise()
    {
        using var game = new GameSession(folder);
        var channel = Channel<VoidEventChannel>("Changing");
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        // The first listener edits the list while the raise is running. That raise still calls
        // "second", though it has just been removed, and leaves out "late"; the next raise shows
        // both edits.
        channel.AddListener(() =>
        {
            calls.Add("first");
            channel.AddListener(late);
            channel.RemoveListener(second);
        });
        channel.AddListener(second);

        channel.Invoke();
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        channel.Invoke();
        Assert.Equal(new[] { "first", "late" }, calls);
    }

    [Fact]
    public void A_payload_listener_added_during_a_raise_is_not_called_in_that_raise()
    {
        using var game = new GameSession(folder);
        var channel = ConfigAsset.Create<IntChannel>("Numbers");
        // The same rule for channels with a payload: the listener added inside the callback must
        // not receive the value 1 being delivered.
        channel.AddListener(v =>
        {
            calls.Add("first " + v);
            channel.AddListener(w => calls.Add("late " + w));
        });

        channel.Invoke(1);
        Assert.Equal(new[] { "first 1" }, calls);
    }

    [Fact]
    public void Remove_takes_out_the_last_occurrence_and_a_failing_listener_stops_the_raise()
    {
        using var game = new GameSession(folder);
        var channel = Channel<VoidEventChannel>("Order");
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        channel.AddListener(a);
        channel.AddListener(b);
        channel.AddListener(a);
        // The list is a, b, a. Removing the last a leaves a, b, while removing the first would
        // leave b, a, so the order below tells the two apart.
        channel.RemoveListener(a);
        channel.Invoke();
        Assert.Equal(new[] { "a", "b" }, calls);

        channel.AddListener(() => throw new InvalidOperationException("boom"));
        channel.AddListener(() => calls.Add("after"));
        // The exception reaches whoever raised the channel, and listeners registered after the
        // failing one are not called.
        Assert.Throws<InvalidOperationException>(() => channel.Invoke());
        Assert.DoesNotContain("after", calls);
    }

    [Fact]
    public void The_public_listener_field_calls_what_AddListener_added()
    {
        using var game = new GameSession(folder);
        var channel = Channel<UIVoidEventChannel>("OpenShop");
        channel.AddListener(() => calls.Add("opened"));
        // Calls the delegate field directly instead of Invoke, so listeners have to be reachable
        // through the field too.
        channel.action();
        Assert.Equal(new[] { "opened" }, calls);
    }

    [Fact]
    public void A_one_time_analytic_channel_reports_once_and_after_a_save_never_again()
    {
        using (new GameSession(folder))
        {
            var analytics = new RecordingAnalytics();
            // The recorder has to be in place before the raise, since a channel without a service
            // reports nothing.
            ServiceLocator.SetService<Game.Services.GameAnalyticService>(analytics);
            var channel = Channel<VoidEventChannel>("tutorial_finished", analytic: true, oneTime: true);
            for (int i = 0; i < 3; i++)
                channel.Invoke();

            Assert.Equal(new[] { "tutorial_finished" }, analytics.DesignEvents);
            Assert.True(GlobalData.Instance.Saver.TryGetBool("tutorial_finished", out bool sent) && sent);
            // Disposing a session does not save, so without this call the flag would be lost and
            // the second session would report again.
            GlobalData.Instance.Saver.Save();
        }
        using (new GameSession(folder))
        {
            // A new recorder starts empty, so any event in it would have to come from the second
            // session.
            var analytics = new RecordingAnalytics();
            ServiceLocator.SetService<Game.Services.GameAnalyticService>(analytics);
            Channel<VoidEventChannel>("tutorial_finished", analytic: true, oneTime: true).Invoke();
            Assert.Empty(analytics.DesignEvents);
        }
    }

    [Fact]
    public void An_analytic_channel_reports_every_raise_and_waits_for_the_analytics_service()
    {
        using var game = new GameSession(folder);
        var every = Channel<VoidEventChannel>("level_started", analytic: true);
        var once = Channel<VoidEventChannel>("first_win", analytic: true, oneTime: true);
        // Raised while no analytics service is registered. The flag must stay unset, or the event
        // would count as sent and never be reported once the service arrives.
        once.Invoke();
        Assert.False(GlobalData.Instance.Saver.TryGetBool("first_win", out _));

        var analytics = new RecordingAnalytics();
        ServiceLocator.SetService<Game.Services.GameAnalyticService>(analytics);
        every.Invoke();
        every.Invoke();
        once.Invoke();
        once.Invoke();

        Assert.Equal(new[] { "level_started", "level_started", "first_win" }, analytics.DesignEvents);
    }

    [Fact]
    public void The_fx_manager_plays_the_first_matching_template_and_stops_listening_when_disabled()
    {
        using var game = new GameSession(folder);
        var hitId = ConfigAsset.Create<GameFxIdentifier>("HitGrabHookIdentifier");
        var missId = ConfigAsset.Create<GameFxIdentifier>("MissGrabHookIdentifier");
        var channel = ConfigAsset.Create<ShowFXEventChannel>("ShowFX");
        var manager = new SceneObject("Fx").AddComponent<GameFxManager>();
        // Disabled while its fields are filled, so that enabling it later subscribes to a channel
        // that is already assigned.
        manager.Enabled = false;
        manager.showFXEventChannel = channel;
        // Two entries share the hit identifier; the earlier one must win, so "OtherFx" should
        // never appear.
        manager.fxContainers = new[]
        {
            new UDToFxContainer { id = hitId, fx = new Template("Hit", () => new SceneObject("HitFx")), IsPrefab = true, TimeToDestroy = 1f },
            new UDToFxContainer { id = hitId, fx = new Template("Other", () => new SceneObject("OtherFx")), IsPrefab = true },
            new UDToFxContainer { id = missId, fx = new Template("Miss", () => new SceneObject("MissFx")), IsPrefab = true },
        };
        // Off and on again checks that disabling unsubscribes: a leftover subscription would spawn
        // two "HitFx" objects and break the single match below.
        manager.Enabled = true;
        manager.Enabled = false;
        manager.Enabled = true;

        channel.Invoke(new PlayFXCommand { FxId = hitId.Id, Position = new Vector3(1, 2, 3) });
        channel.Invoke(new PlayFXCommand { FxId = missId.Id });

        var hit = Assert.Single(SceneManager.ActiveScene.GetRootObjects(), o => o.Name == "HitFx");
        Assert.Equal(new Vector3(1, 2, 3), hit.Transform.Position);
        Assert.Null(SceneObject.Find("OtherFx"));
        // Past the 1 s lifetime of the hit effect. The miss effect sets no lifetime and must still
        // be there.
        game.Host.StepSeconds(1.2f);
        Assert.Null(SceneObject.Find("HitFx"));
        Assert.NotNull(SceneObject.Find("MissFx"));

        manager.Enabled = false;
        // "HitFx" was already destroyed above, so finding one now would mean the disabled manager
        // still listens.
        channel.Invoke(new PlayFXCommand { FxId = hitId.Id });
        Assert.Null(SceneObject.Find("HitFx"));
    }
}
