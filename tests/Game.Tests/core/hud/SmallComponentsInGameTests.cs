/*
 * Checks that the small components are wired into the real menu and into a real round,
 * complementing tests that build them alone. One test boots to the menu and the other starts the
 * first episode, then both look objects up by name or type. For several components only their
 * presence is checked, not their behaviour.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;
using Game.UI.Hud;

namespace Game.Tests.Core.Hud;

public sealed class SmallComponentsInGameTests
{
    [Fact]
    public void The_menu_shows_its_version_pulses_the_first_episode_and_squeezes_a_pressed_button()
    {
        using var game = new MenuBoot();
        Assert.True(game.RunUntilMenu());

        Assert.Equal("ver " + Application.Version, game.Ui.ReadText(MenuWidgets.VersionLabelName));
        var phase1 = game.Ui.Find("Phase1Button");
        Assert.NotNull(phase1.GetComponent<PulsUIObject>());
        float smallest = 1f;
        // The smallest scale over 40 frames is kept, since a single frame could catch the pulse
        // near full size.
        for (int i = 0; i < 40; i++)
        {
            game.Host.Step();
            smallest = MathF.Min(smallest, phase1.Transform.LocalScale.X);
        }
        Assert.InRange(smallest, 0.91f, 0.99f);

        var phase2 = game.Ui.Find("Phase2Button");
        Assert.NotNull(phase2.GetComponent<TapTweenEffect>());
        Assert.NotNull(game.Ui.Find("RoomButton").GetComponent<TapTweenEffect>());
    }

    [Fact]
    public void A_round_carries_key_shortcuts_hidden_on_touch_turns_part_pop_ups_to_the_camera_and_tints_platforms_only_when_asked()
    {
        using var game = MenuBoot.StartEpisodeOne();

        var exit = game.Ui.Find(HudTemplates.ExitButton);
        var shortcut = exit.GetComponent<PCButton>();
        Assert.Equal(KeyCode.Escape, shortcut.key);
        // The game runs as on a phone: no key hints.
        Assert.False(shortcut.keyLabel.SceneObject.ActiveSelf);

        // Inactive objects are included because a pop-up may be hidden at this moment.
        var parts = EngineObject.FindObjectsOfType<PartOnGroundUiView>(includeInactive: true);
        Assert.NotEmpty(parts);
        Assert.All(parts, p => Assert.NotNull(p.canvas.GetComponent<LookToCamera>()));

        var platforms = EngineObject.FindObjectsOfType<ObjectColorChanger>();
        Assert.NotEmpty(platforms);
        var ground = platforms.First(p => p.Name == "Ground").GetComponent<MeshRenderer>();
        // No custom colour was asked for in this round, so the ground must not carry the custom
        // one.
        Assert.NotEqual(LevelKit.CustomPlatformColor, ground.Material.Color);
        Assert.NotNull(EngineObject.FindObjectOfType<SkyboxRotation>());
    }
}
