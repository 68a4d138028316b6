using Engine;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;
using Vantor;

namespace Game.Tests.UI.Windows;

/// <summary>
/// The menu's row of side modes: a button whose world is not in the build says so and stays put; one whose
/// world is there covers the screen and switches to it, and the world's back key brings the working menu back.
/// </summary>
public class SideModeRowTests
{
    private const string WorldScene = "ColorTowerScene";
    private const string WorldMarker = "SideWorldMarker";

    public static TheoryData<bool, string> MissingWorlds()
    {
        var data = new TheoryData<bool, string>();
        foreach (bool lobby in new[] { false, true })
            foreach (var button in new[] { "ColorTowerButton", "ColorFinishButton" })
                data.Add(lobby, button);
        return data;
    }

    [Theory]
    [MemberData(nameof(MissingWorlds))]
    public void A_side_mode_whose_scene_is_missing_switches_nowhere_and_says_so(bool lobby, string button)
    {
        using var game = new MenuBoot(lobby ? MenuBoot.LobbyOn : MenuBoot.LobbyOff);
        Assert.True(game.RunUntilMenu());
        game.Log.Clear();

        game.Ui.Click(button);
        game.Host.Step(5);

        Assert.False(SceneLoaderBase.IsLoadingLevel(), "a transition started");
        Assert.Equal(MainMenuScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal("This mode is coming soon!", game.Ui.ReadText(MainMenuTemplate.NoticeName));
        Assert.True(game.Ui.Find(MainMenuTemplate.NoticeName).ActiveInHierarchy);
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(button));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_side_world_is_entered_from_the_row_and_its_back_key_rebuilds_a_working_menu(bool lobby)
    {
        using var game = new MenuBoot(lobby ? MenuBoot.LobbyOn : MenuBoot.LobbyOff, beforeBoot: RegisterWorld);
        Assert.True(game.RunUntilMenu());
        var window = game.Window;

        game.Ui.Click("ColorTowerButton");
        Assert.True(game.Host.RunUntil(() => ServiceFade.IsShown && ServiceFade.CurrentAlpha > 0.9f, 120), "never covered");
        Assert.True(game.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), 300));
        Assert.Equal(WorldScene, SceneManager.ActiveScene.Name);
        Assert.True(SceneObject.Find(WorldMarker) != null);
        Assert.True(window == null, "the menu window outlived its scene");
        Assert.Equal(GameStateIdentifierMap.MainManuState, game.Machine.CurrentStateId);
        Assert.False(MenuMusic.IsPlaying, "the menu's music played on in the side world");

        game.Host.Input.Tap(KeyCode.Escape);
        Assert.True(game.RunUntilMenu(), "the menu never came back");
        Assert.True(MenuMusic.IsPlaying, "the menu came back without its music");
        Assert.Equal(MainMenuScene.Name, SceneManager.ActiveScene.Name);
        Assert.Single(EngineObject.FindObjectsOfType<Game.UI.Windows.MainMenu.MainMenuWindow>());
        Assert.Empty(game.Log.Errors);

        game.Ui.Click("Phase1Button");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneInProgressState, 600),
            "the rebuilt menu started no round; state " + game.Machine.CurrentStateId);
    }

    private static AudioSource MenuMusic => ((BackgroundMusicService)ServiceLocator.Get<IBackgroundMusicService>()).Source;

    private static void RegisterWorld()
    {
        SceneManager.Register(WorldScene, _ =>
        {
            new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            new SceneObject(WorldMarker).AddComponent<SwitchBackToScene>().sceneName = MainMenuScene.Name;
        });
    }
}
