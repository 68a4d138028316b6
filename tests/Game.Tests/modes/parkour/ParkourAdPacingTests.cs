using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Services;
using Platform.Ads;

namespace Game.Tests.Modes.Parkour;

/// <summary>
/// The parkour world paces its own interstitials: forty seconds into the world a timer screen pauses it,
/// counts 3, 2, 1, shows the loading text and the interstitial, and play resumes once it closes.
/// </summary>
public class ParkourAdPacingTests
{
    [Fact]
    public void Forty_seconds_in_the_timer_screen_pauses_the_world_shows_the_interstitial_and_play_resumes()
    {
        float clickedAt = 0f;
        // The served values: the player's own game, with its rate-us prompt still two minutes away.
        using var world = new ParkourWorld(_ => clickedAt = Time.GameTime, served: true);
        var pacing = InterstitialAdsManager.Instance;
        Assert.True(pacing != null && pacing.IsInitialized, "the world's pacing never started");
        var screen = pacing.adsTimerScreen;
        Assert.False(screen.ActiveSelf);

        float due = clickedAt + 40f;
        world.Game.Host.StepSeconds(due - 1f - Time.GameTime);
        Assert.False(screen.ActiveSelf, "the timer screen came before forty seconds of play");
        Assert.True(world.Game.Host.RunUntil(() => screen.ActiveSelf, 60 * 4), "no timer screen after forty seconds");
        Assert.False(pacing.rewardsRoot.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        var player = world.Manager.Player.Transform;
        var frozenAt = player.Position;

        var seen = new List<string> { pacing.adsTimerText.Text };
        for (int i = 0; i < 3; i++)
        {
            world.Game.Host.StepSeconds(1.02f);
            seen.Add(pacing.adsTimerText.Text + (MediationSdk.Overlay.IsVisible ? " ad" : ""));
        }
        Assert.Equal(new[] { "3", "2", "1", InterstitialPacingContent.LoadingAdTerm + " ad" }, seen);
        Assert.Equal(frozenAt, player.Position);

        Assert.True(world.Game.Host.RunUntil(() => !screen.ActiveSelf, 60 * 40), "the world stayed paused behind the timer screen");
        Assert.False(MediationSdk.Overlay.IsVisible);
        Assert.Equal(1f, Time.TimeScale);
        float resumedAt = Time.GameTime;
        world.Game.Host.StepSeconds(1f);
        Assert.True(Time.GameTime > resumedAt + 0.9f, "game time stood still after the interstitial");
        Assert.Contains("InterstitialAdsManager: Cooldown to show interstitial has been reset", world.Game.Log.Messages);

        // Walking works again: the pause let go of the player.
        world.Game.Host.Input.Hold(KeyCode.W);
        world.Game.Host.StepSeconds(1f);
        world.Game.Host.Input.Release(KeyCode.W);
        Assert.True(Vector3.Distance(frozenAt, player.Position) > 0.5f, "the player could not walk after the interstitial");
        Assert.Empty(world.Game.Log.Errors);
    }
}
