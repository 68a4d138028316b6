/*
 * Checks the pieces hooked around the obby scene: the ready handler's lifetime, the touch jump
 * button, the privacy link and the hidden shortcut button. Each test gets a freshly booted game
 * with its world loaded. Input goes through the simulated pointer and results are read from the
 * player, the log or the last opened address.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Cosmetics.Obby;

namespace Game.Tests.Cosmetics.Obby;

/// <summary>The obby start-up's ready handler, the touch button, the link and the shortcut offer on the development scene.</summary>
public sealed class ObbyHooksTests : IDisposable
{
    private readonly ObbyHelpersGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_ready_handler_outlives_the_boot_scene_and_goes_once_the_world_has_loaded()
    {
        Assert.Contains(game.Boot.Log.Messages, m => m.Contains("Initialized: " + ObbyHelpersScene.ReadyHandlerName));
        // Inactive objects are searched too, so the handler must be gone and not merely switched
        // off.
        Assert.Null(EngineObject.FindObjectOfType<GameReadyHandler>(includeInactive: true));
        Assert.Null(SceneObject.Find(ObbyHelpersScene.EnvironmentName));
    }

    [Fact]
    public void Holding_the_jump_touch_button_lifts_the_player_and_a_pause_lets_it_go()
    {
        float ground = game.Player.Position.Y;
        var jump = game.Ui.Find<UIVirtualButton>(ObbyHelpersScene.JumpButtonName);
        // The pointer is moved onto the button first, since the press lands wherever the pointer
        // is.
        game.Ui.MoveTo(game.Ui.CenterOf("JumpCorner/" + ObbyHelpersScene.JumpButtonName));
        game.Host.Input.HoldMouse(0);
        // The highest point over 30 frames is kept because the player may already be falling when
        // the loop ends.
        float peak = ground;
        for (int i = 0; i < 30; i++)
        {
            game.Host.Step();
            peak = MathF.Max(peak, game.Player.Position.Y);
        }
        Assert.True(peak > ground + 0.5f, "the player never left the ground: peak " + peak);

        // Still pressed: the pause alone lets the button go.
        jump.OnPause();
        game.Host.StepSeconds(2f);
        // The heights are compared to one decimal place, so a tiny difference in the resting
        // height does not fail the test.
        Assert.Equal(ground, game.Player.Position.Y, 1);
        game.Host.Input.ReleaseMouse(0);
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_link_opens_only_web_addresses(string link, bool opens)
    {
        var action = Resources.Load<StringScriptableAction>(ObbyAssets.PrivacyLinkPath);
        action.value = link;

        game.Ui.Click(ObbyHelpersScene.PrivacyButtonName);

        // Converting through Uri gives the address in its normalised form, and for a refused link
        // the comparison must come out false.
        Assert.Equal(opens, Application.LastOpenedUrl == new Uri(link).ToString());
        Assert.Equal(!opens, game.Boot.Log.Messages.Contains("OpenURL refused a non-http address: " + link));
    }

    [Fact]
    public void The_shortcut_offer_never_shows()
    {
        Assert.False(game.Ui.Find(ObbyHelpersScene.ShortcutButtonName).ActiveSelf);
    }
}
