/*
 * Plays a first-episode round until an interstitial covers it, and compares snapshots taken behind
 * the ad and after it. Two snapshots a little over a second apart during the ad must match while
 * keys and mouse are pressed; a third, one second after the ad closes, must show the round moving
 * again. The test runs once with each of two remote configs, which switch the ad-break panel off
 * or on.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;
using Game.UI.Windows.CharacterSelect;
using Platform.Ads;

namespace Game.Tests.Services;

/// <summary>
/// The interstitials of a real first-episode round: the stand-in's full-screen ad covers the game as a
/// phone's does, so the round stands still behind it and nothing pressed on it reaches the game.
/// </summary>
public sealed class InterstitialRoundTests
{
    /// <summary>
    /// The two configs differ in their three show flags only; TypePanel is 0 in both.
    /// </summary>
    private const string Direct = """{"AdBreakPanels":{"version":"","IsShowPanel":false,"IsShowPanelForInter":false,"IsShowPanelForReward":false,"TypePanel":0}}""";
    private const string AfterPanel = """{"AdBreakPanels":{"version":"","IsShowPanel":true,"IsShowPanelForInter":true,"IsShowPanelForReward":true,"TypePanel":0}}""";

    /// <summary>
    /// The generated record equality compares Movers by array reference, so two separate snapshots
    /// are unequal even when all positions match. Use SameRound for contents, or copy the array
    /// across first as the test does.
    /// </summary>
    private sealed record Snapshot(double GameTime, float Countdown, Vector3[] Movers, Vector3 Player, float TimeScale, bool FrameworkPaused, bool AppPaused)
    {
        public static Snapshot Take()
        {
            var factory = ServiceLocator.Get<GameFactory>();
            var at = new List<Vector3>();
            foreach (var bot in EngineObject.FindObjectsOfType<BotController>()) at.Add(bot.Transform.Position);
            // The search goes through SceneComponent and filters, because ICataclysm is an
            // interface and not a component type.
            foreach (var cataclysm in EngineObject.FindObjectsOfType<SceneComponent>())
                if (cataclysm is ICataclysm) at.Add(cataclysm.Transform.Position);
            return new Snapshot(Time.GameTimeAsDouble, factory.CataclysmManager.TimeToNextCataclysm, at.ToArray(),
                factory.Player.Transform.Position, Time.TimeScale,
                BrantelFramework.PauseManager.Instance.IsPaused, global::Vantor.PauseManager.IsPaused());
        }

        /// <summary>
        /// Compares exactly, without tolerance, so the smallest drift counts as movement. Movers
        /// must also agree in number and order; a bot that appears or vanishes breaks the match.
        /// </summary>
        public bool SameRound(Snapshot other) =>
            GameTime == other.GameTime && Countdown == other.Countdown && Player == other.Player && Movers.AsSpan().SequenceEqual(other.Movers);
    }

    [Theory]
    [InlineData(Direct)]
    [InlineData(AfterPanel)]
    public void The_round_stands_still_behind_an_interstitial_and_goes_on_after_it_with_the_pause_state_as_it_was(string served)
    {
        using var game = MenuBoot.StartEpisodeOne(remoteConfigJson: served);
        var overlay = MediationSdk.Overlay;
        Assert.True(game.Host.RunUntil(() => overlay.IsVisible, 90 * 60), "no interstitial came in the round");
        Assert.Equal(AdUnitType.Interstitial, overlay.Format);
        game.Host.Step();
        var during = Snapshot.Take();

        // Pressing where the HUD's button lies, and walking, reach nothing while the ad is up.
        var input = game.Host.Input;
        input.Hold(KeyCode.W);
        // The pointer is placed a step before the button goes down and released a step after, so
        // the game would see a complete click if input got through.
        input.MousePosition = game.Ui.CenterOf("CharacterSelectButton");
        game.Host.Step();
        input.HoldMouse(0);
        game.Host.Step();
        input.ReleaseMouse(0);
        game.Host.StepSeconds(1f);
        Assert.True(overlay.IsVisible);
        var later = Snapshot.Take();
        Assert.True(during.SameRound(later), $"the round moved behind the ad: {during} then {later}");
        // With the array shared, record equality now covers the time scale and both pause flags as
        // well.
        Assert.Equal(during with { Movers = later.Movers }, later);
        Assert.True(EngineObject.FindObjectOfType<CharacterSelectWindow>() == null, "a press on the ad opened a window");
        input.Release(KeyCode.W);

        Assert.True(game.Host.RunUntil(() => !overlay.IsVisible, 10 * 60), "the interstitial never closed");
        game.Host.StepSeconds(1f);
        var after = Snapshot.Take();
        // Measured from a snapshot taken behind the ad, so the ad's whole duration is included:
        // only the one second stepped after closing may have counted.
        Assert.InRange(after.GameTime - during.GameTime, 0.9, 1.1);
        Assert.True(after.Countdown < during.Countdown, "the cataclysm countdown did not go on after the ad");
        Assert.False(after.SameRound(during), "nothing moved after the ad");
        Assert.Equal(1f, after.TimeScale);
        // Both pause flags read the same behind the ad and after it, so the ad stops the round
        // without leaving its mark on either pause manager.
        Assert.Equal((during.FrameworkPaused, during.AppPaused), (after.FrameworkPaused, after.AppPaused));
        Assert.False(after.FrameworkPaused);
        Assert.True(EngineObject.FindObjectOfType<CharacterSelectWindow>() == null, "a press on the ad opened a window after it");
    }
}
