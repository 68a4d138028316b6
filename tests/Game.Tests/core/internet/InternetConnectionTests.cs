/*
 * Checks the connection watchers in the developer scene. One kind sends web probes and raises a
 * pop-up when they fail; the other looks at the device's reachability and pauses the game.
 * DevScene.Open boots the game, replaces the probe's transport with a scripted one and loads the
 * scene, so no real request decides a result. Tests then step simulated time past the probe
 * intervals and compare request counts, the visible panels and the time scale. Counts are compared
 * with a value taken earlier in the test, because probes may already have been sent while the
 * scene opened.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Platform.Device;
using Platform.Network;

namespace Game.Tests.Core.Internet;

public class InternetConnectionTests
{
    /// <summary>
    /// The text is compared as well as the visibility, since the same pop-up type could be showing
    /// another message. Inactive objects are searched so that a hidden pop-up is found and then
    /// judged by its state.
    /// </summary>
    private static bool PopupUp(Game.Tests.Core.States.MenuBoot game)
    {
        var popup = EngineObject.FindObjectOfType<InfoPopup>(includeInactive: true);
        return popup != null && popup.SceneObject.ActiveInHierarchy && game.Ui.ReadText("InfoPopup/Panel/Description") == InternetConnectionCheck.OfflineMessage;
    }

    [Fact]
    public void Offline_probe_raises_the_popup_and_its_confirm_probes_again()
    {
        var result = HttpResult.ConnectionError;
        // The lambda reads the local variable at each request, so changing it later switches the
        // same transport from offline to online.
        using var game = DevScene.Open(DevScene.Answer(() => result));
        Assert.True(game.Host.RunUntil(() => PopupUp(game), 60), "the offline pop-up never showed");
        int sent = HttpProbe.Current.RequestCount;
        Assert.Equal("http://connectivitycheck.gstatic.com/generate_204", HttpProbe.Current.LastAddress);

        // Suspended while the pop-up waits: a minute more sends nothing.
        game.Host.StepSeconds(70f);
        Assert.Equal(sent, HttpProbe.Current.RequestCount);

        result = HttpResult.Success;
        game.Ui.Click("ConfirmButton");
        game.Host.Step(3);
        // Confirming sends exactly one new probe, and its success takes the pop-up down.
        Assert.Equal(sent + 1, HttpProbe.Current.RequestCount);
        Assert.False(PopupUp(game));
    }

    [Fact]
    public void A_probe_without_answer_times_out_after_five_seconds_into_the_popup()
    {
        using var game = DevScene.Open(DevScene.Silent());
        // The two checks, near 4.5 and 5.5 seconds, enclose the five-second limit.
        game.Host.StepSeconds(4.5f);
        Assert.False(PopupUp(game));
        game.Host.StepSeconds(1f);
        Assert.True(PopupUp(game));
    }

    [Fact]
    public void Online_probes_come_a_minute_of_scaled_time_apart_and_never_while_time_stands()
    {
        using var game = DevScene.Open(DevScene.Answer(() => HttpResult.Success));
        int first = HttpProbe.Current.RequestCount;
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(first >= 1);
        // After 55 seconds the minute is not yet over; ten more seconds pass it once.
        game.Host.StepSeconds(55f);
        Assert.Equal(first, HttpProbe.Current.RequestCount);
        game.Host.StepSeconds(10f);
        Assert.Equal(first + 1, HttpProbe.Current.RequestCount);

        game.Host.SetPaused(true);
        // These 200 seconds would hold three probes if the wait ran on real time, but pausing sets
        // the time scale to 0 and the wait stands still.
        game.Host.StepSeconds(200f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(first + 1, HttpProbe.Current.RequestCount);
        game.Host.SetPaused(false);
        // About five seconds of the current minute had passed before the pause, so 66 more
        // complete it once but not twice.
        game.Host.StepSeconds(66f);
        Assert.Equal(first + 2, HttpProbe.Current.RequestCount);
    }

    [Fact]
    public void The_plain_service_probes_at_once_and_ticks_under_the_games_update_service()
    {
        using var game = DevScene.Open(DevScene.Answer(() => HttpResult.Success));
        game.Host.StepSeconds(1f);
        int before = HttpProbe.Current.RequestCount;
        game.Ui.Click(DevToolsPreviewScene.StartServiceButton);
        game.Host.Step(2);
        Assert.Equal(before + 1, HttpProbe.Current.RequestCount);
        var service = EngineObject.FindObjectOfType<DevToolsPreviewSetup>().InternetService;
        Assert.NotNull(service);
        // The scripted transport answers at once, so the service's check is already finished after
        // two steps.
        Assert.False(service.IsChecking);
        // Both the scene's probe and the service's are due again after their minute.
        game.Host.StepSeconds(66f);
        // One probe came from the button, and one each from the scene and the service after their
        // minute, which makes three.
        Assert.Equal(before + 3, HttpProbe.Current.RequestCount);
    }

    [Fact]
    public void A_transport_fault_is_logged_and_counts_as_offline()
    {
        // The task itself fails here instead of returning an error result, so this covers the
        // exception path: the message is logged and the offline pop-up still appears.
        using var game = DevScene.Open((_, _, _) => Task.FromException<HttpResult>(new InvalidOperationException("socket gone")));
        Assert.True(game.Host.RunUntil(() => PopupUp(game), 30));
        Assert.Contains(InternetProbe.ErrorLine + "socket gone", game.Log.Errors);
    }

    /// <summary>
    /// Looks the component up again at each use, so it needs the developer scene to be loaded.
    /// </summary>
    private static GameInternetConnection Watch => EngineObject.FindObjectOfType<GameInternetConnection>();

    private static bool PanelUp(Game.Tests.Core.States.MenuBoot game) => game.Ui.Find(DevToolsPreviewScene.NoInternetPanelName).ActiveInHierarchy;

    [Fact]
    public void Reachability_pauses_after_one_offline_look_and_resumes_after_one_online_look()
    {
        using var game = DevScene.Open(DevScene.Answer(() => HttpResult.Success));
        DeviceInfo.Current.InternetReachability = NetworkReachability.NotReachable;
        // This is long enough for a look to happen while the device is offline.
        game.Host.StepSeconds(4.1f);
        Assert.True(Watch.IsPausedByConnection);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(PanelUp(game));

        // Mobile data counts as online just as a local network does.
        DeviceInfo.Current.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        game.Host.StepSeconds(4.1f);
        Assert.False(Watch.IsPausedByConnection);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(PanelUp(game));
    }

    [Fact]
    public void A_drop_between_two_looks_never_pauses()
    {
        using var game = DevScene.Open(DevScene.Answer(() => HttpResult.Success));
        // The first look comes two seconds at the earliest after the scene started.
        DeviceInfo.Current.InternetReachability = NetworkReachability.NotReachable;
        // The connection is back before the first look, so no look ever sees the drop and the game
        // keeps running.
        game.Host.StepSeconds(0.5f);
        DeviceInfo.Current.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        game.Host.StepSeconds(30f);
        Assert.False(Watch.IsPausedByConnection);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Coming_back_online_keeps_a_pause_someone_else_holds()
    {
        using var game = DevScene.Open(DevScene.Answer(() => HttpResult.Success));
        DeviceInfo.Current.InternetReachability = NetworkReachability.NotReachable;
        game.Host.StepSeconds(4.1f);
        Assert.True(Watch.IsPausedByConnection);
        // The player leaves the app while the game waits for the network.
        game.Host.SetPaused(true);
        DeviceInfo.Current.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The looks go on although the time scale is 0, so they must run on unscaled time;
        // otherwise the game could not notice the returning network.
        game.Host.StepSeconds(4.1f);
        Assert.False(Watch.IsPausedByConnection);
        // The watcher has let go of its pause, but the host still holds its own, so time stays
        // stopped until that one is lifted too.
        Assert.Equal(0f, Time.TimeScale);
        game.Host.SetPaused(false);
        game.Host.Step(2);
        Assert.Equal(1f, Time.TimeScale);
    }
}
