/*
 * Follows the colour race buttons from the menu to their worlds and back again. The first test
 * uses the game's own scenes and checks that each button leads to the right one without a notice
 * or a warning. The second registers a small world of its own under the tower scene's name, so it
 * can check the fade, the music and the return by the back key. Both wait on conditions with a
 * frame limit, so a switch that hangs fails instead of running on.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;
using Vantor;

namespace Game.Tests.UI.Windows;

/// <summary>
/// The menu's row of side modes: each colour race's button is playable and switches to its world; a world
/// entered from the row covers the screen, and its back key brings the working menu back.
/// </summary>
public class SideModeRowTests
{
    /// <summary>
    /// This has to equal the scene name the tower button switches to, or the click would not reach
    /// the world registered below.
    /// </summary>
    private const string WorldScene = "ColorTowerScene";
    private const string WorldMarker = "SideWorldMarker";

    public static TheoryData<bool, string, string> ColourWorlds()
    {
        var data = new TheoryData<bool, string, string>();
        foreach (bool lobby in new[] { false, true })
        {
            data.Add(lobby, "ColorTowerButton", ColorTowerScene.Name);
            data.Add(lobby, "ColorFinishButton", ColorFinishScene.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ColourWorlds))]
    public void A_colour_race_button_is_playable_and_switches_to_its_world_without_the_notice(bool lobby, string button, string scene)
    {
        using var game = new MenuBoot(lobby ? MenuBoot.LobbyOn : MenuBoot.LobbyOff);
        Assert.True(game.RunUntilMenu());
        game.Log.Clear();

        Assert.True(game.Ui.Find(button).GetComponent<Game.UI.Windows.MainMenu.ModeButtonAvailability>().IsPlayable);
        game.Ui.Click(button);
        Assert.False(game.Ui.Find(MainMenuTemplate.NoticeName).ActiveInHierarchy, "the coming-soon notice came up");
        // The active scene alone is not enough: the loader must have finished as well, so errors
        // raised during loading are in the log before it is checked.
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.Name == scene && !SceneLoaderBase.IsLoadingLevel(), 600), "never reached " + scene);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(button));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_side_world_is_entered_from_the_row_and_its_back_key_rebuilds_a_working_menu(bool lobby)
    {
        // The world is registered before the boot, so its name is known by the time the button
        // asks for it.
        using var game = new MenuBoot(lobby ? MenuBoot.LobbyOn : MenuBoot.LobbyOff, beforeBoot: RegisterWorld);
        Assert.True(game.RunUntilMenu());
        // The reference is kept to prove further down that this very window was destroyed with its
        // scene.
        var window = game.Window;

        game.Ui.Click("ColorTowerButton");
        // The cover must be nearly opaque within 120 frames; the load is waited for after that, so
        // the change of scene takes place behind it.
        Assert.True(game.Host.RunUntil(() => ServiceFade.IsShown && ServiceFade.CurrentAlpha > 0.9f, 120), "never covered");
        Assert.True(game.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), 300));
        Assert.Equal(WorldScene, SceneManager.ActiveScene.Name);
        Assert.True(SceneObject.Find(WorldMarker) != null);
        Assert.True(window == null, "the menu window outlived its scene");
        // Entering a side world changes the scene but not the game state, so the machine still
        // reports the menu.
        Assert.Equal(GameStateIdentifierMap.MainManuState, game.Machine.CurrentStateId);
        Assert.False(MenuMusic.IsPlaying, "the menu's music played on in the side world");

        game.Host.Input.Tap(KeyCode.Escape);
        Assert.True(game.RunUntilMenu(), "the menu never came back");
        Assert.True(MenuMusic.IsPlaying, "the menu came back without its music");
        Assert.Equal(MainMenuScene.Name, SceneManager.ActiveScene.Name);
        // Exactly one menu window may exist after the return; a second one would mean that the old
        // menu survived or that it was built twice.
        Assert.Single(EngineObject.FindObjectsOfType<Game.UI.Windows.MainMenu.MainMenuWindow>());
        Assert.Empty(game.Log.Errors);

        // Starting a round proves that the rebuilt menu's buttons are connected and do more than
        // appear on the screen.
        game.Ui.Click("Phase1Button");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneInProgressState, 600),
            "the rebuilt menu started no round; state " + game.Machine.CurrentStateId);
    }

    /// <summary>
    /// The cast reaches the audio source that the interface is not used for here; the service is
    /// looked up on each read, so no reference is kept across scene changes.
    /// </summary>
    private static AudioSource MenuMusic => ((BackgroundMusicService)ServiceLocator.Get<IBackgroundMusicService>()).Source;

    private static void RegisterWorld()
    {
        // The callback builds the world when the scene is loaded: a tagged main camera and a
        // marker whose component switches back to the menu scene on the back key.
        SceneManager.Register(WorldScene, _ =>
        {
            new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            new SceneObject(WorldMarker).AddComponent<SwitchBackToScene>().sceneName = MainMenuScene.Name;
        });
    }
}
