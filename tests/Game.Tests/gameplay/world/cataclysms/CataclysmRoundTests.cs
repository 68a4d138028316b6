using Engine;
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using Game.UI.Hud;
using Platform.Analytics;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>The cataclysms of a first-episode round booted from the menu, as the player meets them.</summary>
public sealed class CataclysmRoundTests
{
    // The first cycle holds each of the episode's cataclysms once, so a tsunami comes within three intervals.
    private const float FirstCycleSeconds = 3 * 45f + 5f;

    [Fact]
    public void A_tsunami_passing_over_the_player_tints_the_screen_blue_while_inside_and_clears_it_after()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var factory = ServiceLocator.Get<GameFactory>();
        var effects = ServiceLocator.Get<UIFactory>().UIEffects;
        var panel = ServiceLocator.Get<UIFactory>().GetDeathPanelManager();
        Assert.True(effects != null, "the round has no screen tint");
        Assert.False(effects.IsOn);

        // Any other cataclysm first: its offer is refused, and the player waits at the spawn for the wave.
        Tsunami wave = null;
        Assert.True(game.Host.RunUntil(() =>
        {
            if (panel.IsShown)
                game.Ui.Click("CloseButton");
            wave = factory.CataclysmManager.CurrentCataclysm as Tsunami;
            return wave != null;
        }, Frames(game, FirstCycleSeconds)), "no tsunami in the first cycle");
        Assert.False(effects.IsOn);
        var zone = wave.SceneObject.GetComponent<EffectZone>();
        Assert.True(zone != null, "the wave has no effect zone");

        Assert.True(game.Host.RunUntil(() => effects.IsOn, Frames(game, 20f)), "the wave never reached the player");
        Assert.Equal(new Color(0.1f, 0.4f, 1f, 0.45f), effects.effectImage.Color);
        Assert.True(zone.IsTurnedOn);
        int inside = game.Host.FrameCount;
        Assert.True(game.Host.RunUntil(() => !effects.IsOn, Frames(game, 5f)), "the tint stayed after the wave");
        // A wall a few units thick at the wave's speed: the player is out of it within a couple of seconds.
        Assert.InRange((game.Host.FrameCount - inside) * game.Host.FrameSeconds, 0.1f, 2.5f);
        Assert.True(wave != null, "the tint went with the wave, not as the wave passed");
        Assert.True(game.Host.RunUntil(() => wave == null, Frames(game, 20f)));
        Assert.False(effects.IsOn);
    }

    [Fact]
    public void Each_cataclysm_started_is_counted_and_reported_to_analytics()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var manager = ServiceLocator.Get<GameFactory>().CataclysmManager;
        Assert.Empty(HostedAnalytics.Client.Named("cataclysm_started"));

        game.Host.StepSeconds(manager.TimeToNextCataclysm + 0.5f);
        var first = Assert.Single(HostedAnalytics.Client.Named("cataclysm_started"));
        Assert.Equal("1", Assert.Single(first.Parameters, p => p.Name == "cataclysm_count").Text);
        Assert.Equal(1, Engine.Storage.Prefs.GetInt(CataclysmManager.CataclysmCountKey));

        var log = File.ReadAllLines(Path.Combine(Engine.Storage.DataPaths.PersistentDataPath, HostedAnalytics.FileName));
        var line = Assert.Single(log, l => l.Contains("\"cataclysm_started\""));
        Assert.Contains("\"cataclysm_count\":\"1\"", line);
    }

    private static int Frames(MenuBoot game, float seconds) => (int)(seconds / game.Host.FrameSeconds) + 1;
}
