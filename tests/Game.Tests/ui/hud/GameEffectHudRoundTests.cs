/*
 * Checks, in a round started from the menu, that the HUD's effect pieces work from the round's own
 * effect collection. One test compares the opener's collection with the loaded asset; the other
 * puts two hand-driven effects into that asset before the round starts, then changes them between
 * host steps. The HUD only follows such a change when the host steps, so each change comes before
 * a step and each check after it.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;
using Game.UI.Hud;

namespace Game.Tests.UI.Hud;

/// <summary>The game-effect pieces of a real first-episode round's HUD, fed by the round's effect collection.</summary>
public sealed class GameEffectHudRoundTests
{
    [Fact]
    public void The_round_hands_its_effect_collection_to_the_effect_menu_opener()
    {
        using var game = MenuBoot.StartEpisodeOne();

        var opener = EngineObject.FindObjectOfType<EffectWindowOpener>();
        Assert.True(opener != null, "the round made no effect-menu opener");
        Assert.Same(Resources.Load<GameEffectCollection>(PlayerAssets.PhaseOneEffects), opener.effectCollection);
        Assert.Equal(Game.Content.RightPanelTemplates.MenuButtonsHolder, opener.Transform.Parent.Name);
        Assert.DoesNotContain(game.Log.Messages, m => m.Contains("no template"));
    }

    [Fact]
    public void A_running_effect_gets_one_draining_indicator_that_leaves_when_the_effect_ends_and_the_aim_channel_toggles_the_overlay()
    {
        var speed = new FixedEffect(11, "Speed", 20f);
        var giant = new FixedEffect(12, "Giant", 10f);
        // The effects go into the very asset the round hands to its HUD, so the indicators follow
        // these two objects.
        using var game = MenuBoot.StartEpisodeOne(() =>
            Resources.Load<GameEffectCollection>(PlayerAssets.PhaseOneEffects)._effects = new GameEffect[] { speed, giant });
        var panel = EngineObject.FindObjectOfType<UIIndicatorController>();
        Assert.True(panel != null, "the round made no indicator panel");
        Assert.Same(ServiceLocator.Get<UIFactory>().UIRoot.Transform, panel.Transform.Parent);
        Assert.Equal(0, panel.IndicatorCount);

        speed.Activate(null);
        game.Host.Step();
        var widget = panel.IndicatorOf(speed.Id);
        Assert.True(widget != null);
        Assert.Equal("Speed", widget.nameValueMesh.Text);
        Assert.Equal(1f, widget.Fill, 3);

        // The effect does not count down by itself; 5 of its 20 seconds left gives a fill of 5 /
        // 20 = 0.25.
        speed.RemainingTime = 5f;
        game.Host.Step();
        Assert.Equal(0.25f, widget.Fill, 3);
        Assert.Same(widget, panel.IndicatorOf(speed.Id));
        Assert.Equal(1, panel.IndicatorCount);

        // One effect starts as the other ends, so the count stays at 1 and the checks below must
        // tell which indicator is left.
        giant.Activate(null);
        speed.Deactivate();
        game.Host.Step(2);
        // The variable still holds the reference taken above; a destroyed engine object compares
        // equal to null.
        Assert.True(widget == null, "the ended effect's indicator is still shown");
        Assert.Equal(1, panel.IndicatorCount);
        Assert.True(panel.IndicatorOf(giant.Id) != null);

        var aim = FrameworkAssets.LoadChannel<EnableAimIndicatorPanelEvent>(IndicatorTemplates.AimChannel);
        Assert.False(panel.aimIndicatorPanel.ActiveSelf);
        aim.Invoke(true);
        Assert.True(panel.aimIndicatorPanel.ActiveSelf);
        aim.Invoke(false);
        Assert.False(panel.aimIndicatorPanel.ActiveSelf);
        Assert.Empty(game.Log.Errors);
    }
}
