/*
 * Plays a short InputScript into a booted game and checks that its click on Phase1Button leads
 * into the first round, although an earlier click names a missing object and the shot is skipped.
 */
using Engine.Hosting;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Core.States;

/// <summary>A developer input script played into the real game from boot, as the desktop's --script does.</summary>
public sealed class ScriptedRoundTests : CoreTestBase
{
    [Fact]
    public void A_script_that_clicks_the_first_episode_reaches_the_round_past_a_missing_element_and_a_headless_shot()
    {
        using var game = new MenuBoot();
        var script = InputScript.Parse(new[]
        {
            "# menu up after the first scene transition",
            "30 click NoSuchButton",
            "390 shot shots/menu.png",
            "400 click Phase1Button",
        });
        var runner = InputScriptRunner.Install(game.Host.World, script, null);

        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.PhaseOneInProgressState, 1200),
            "never reached the round; state " + game.Machine.CurrentStateId);

        Assert.True(runner.Finished);
        Assert.Contains(game.Log.Errors, e => e.Contains("Script line 2") && e.Contains("No UI object 'NoSuchButton'"));
        Assert.True(game.Log.Contains("shot 'shots/menu.png' skipped"));
    }
}
