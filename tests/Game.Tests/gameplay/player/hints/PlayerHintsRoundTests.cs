/*
 * Runs the hint booster in a full first-episode round, from the click on its HUD button to its
 * end, either by picking up the target or by time running out. The static properties look up the
 * factory, the player's hints and the booster flag on each access, so they follow the round that
 * was just started and need one to be running. CountHintEvents has to subscribe before the click,
 * or the booster event would be missed.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.Player.Hints;

/// <summary>The hint booster of a first-episode round's HUD and the line it draws from the player.</summary>
public sealed class PlayerHintsRoundTests
{
    /// <summary>
    /// The path goes from the buttons' holder through the hint's own entry, named by prefix and id,
    /// down to its Button child.
    /// </summary>
    private static readonly string HintButton = RightPanelTemplates.MenuButtonsHolder + "/" + HudTemplates.RewardedPrefix + RewardedId.Hint + "/Button";

    private static GameFactory Factory => ServiceLocator.Get<GameFactory>();

    private static PlayerHints Hints => Factory.Player.GetComponent<PlayerHints>();

    private static BoolVariable HintOn => FrameworkAssets.LoadVariable<BoolVariable>(RewardBoosterAssets.HintBoosterOn);

    /// <summary>
    /// Returns a one-element array so that the listener and the caller share the same cell; a plain
    /// int would be a copy stuck at 0.
    /// </summary>
    private static int[] CountHintEvents()
    {
        var count = new int[1];
        EventBus.AddListener<PlayerBoosterUsedEvent>(e =>
        {
            if (((PlayerBoosterUsedEvent)e).type == BoosterType.Hint) count[0]++;
        });
        return count;
    }

    /// <summary>
    /// Scans the parts once, skipping those already gone, and returns null when none is left. On
    /// equal distances the part listed first wins, because only a strictly shorter distance
    /// replaces the best.
    /// </summary>
    private static BodyPartOnGround Nearest()
    {
        BodyPartOnGround best = null;
        var from = Factory.Player.Transform.Position;
        foreach (var part in Factory.PlayerBodyParts)
            if (part != null && (best == null || Vector3.Distance(from, part.Transform.Position) < Vector3.Distance(from, best.Transform.Position)))
                best = part;
        return best;
    }

    [Fact]
    public void The_hint_button_draws_the_line_to_the_nearer_own_part_and_picking_that_part_up_ends_it()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var events = CountHintEvents();
        // The parts lie on rings round the start, many at one distance: the player stands just outside one of them first, clear of the weapon places.
        var first = Nearest();
        Assert.True(first != null, "no own part lies in the level");
        // Scaling moves the player outward from the world origin: for a part 10 units out the
        // player stands at 11.5, which breaks the tie with the others on its ring.
        Factory.PlayerController.Teleport(first.Transform.Position * 1.15f + new Vector3(0f, 0.1f, 0f));
        game.Host.StepSeconds(0.3f);
        var target = Nearest();
        Assert.True(target == first);

        game.Ui.Click(HintButton);
        game.Host.Step();
        Assert.True(Hints.IsEnable);
        Assert.True(HintOn.Value);
        Assert.Equal(1, events[0]);
        var line = Hints.Line;
        Assert.True(line.SceneObject.ActiveSelf, "no hint line");
        // Point 1 of the line is the target and point 0 is the player's end, raised by
        // hintVerticalOffset.
        Assert.Equal(target.Transform.Position, line.GetPosition(1));
        Assert.Equal(Factory.Player.Transform.Position.Y + Hints.hintVerticalOffset, line.GetPosition(0).Y, 3);

        Factory.PlayerController.Teleport(target.Transform.Position);
        Assert.True(game.Host.RunUntil(() => target.IsPopUpViewShow, 60), "the player never stood in the part's trigger");
        game.Host.Input.Tap(KeyCode.E);
        game.Host.Step(3);
        Assert.True(target == null, "the part is still on the ground");
        Assert.False(Hints.IsEnable);
        Assert.False(HintOn.Value);
        Assert.False(line.SceneObject.ActiveSelf);
        // Still 1, so ending the hint does not report a second use.
        Assert.Equal(1, events[0]);
    }

    [Fact]
    public void With_no_own_part_left_the_line_goes_to_the_finish_until_the_booster_ends()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var events = CountHintEvents();
        // The parts have to be gone before the click, so that the hint finds none to aim at and
        // falls back to the finish point.
        foreach (var part in Factory.PlayerBodyParts)
            if (part != null) EngineObject.Destroy(part.SceneObject);
        game.Host.Step();

        game.Ui.Click(HintButton);
        game.Host.StepSeconds(1f);
        Assert.True(Hints.HintToFinishPoint);
        Assert.Equal(ServiceLocator.Get<ConfigService>().GetFactoryStaticData().FinishGamePoint, Hints.Line.GetPosition(1));
        Assert.True(Hints.Line.SceneObject.ActiveSelf);

        var booster = ServiceLocator.Get<RewardBoosterService>().GetRewardedBooster(RewardedId.Hint);
        // RunUntil counts frames, so 20 seconds are divided by the frame length; at 0.02 seconds a
        // frame that is about 1000 frames.
        Assert.True(game.Host.RunUntil(() => !booster.IsActive, (int)(20f / game.Host.FrameSeconds)), "the hint booster never ended");
        Assert.False(Hints.IsEnable);
        Assert.False(Hints.Line.SceneObject.ActiveSelf);
        Assert.Equal(1, events[0]);
    }
}
