using BrantelFramework;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Core.States;

/// <summary>The real boot to the main menu, then a collecting mode clicked: the round is built and runs.</summary>
public sealed class MainModeRoundTests : CoreTestBase
{
    private static MenuBoot BootAndStartEpisodeOne(Action beforeClick = null)
        => BootAndStart("Phase1Button", S.PhaseOneInProgressState, beforeClick);

    private static MenuBoot BootAndStart(string button, int round, Action beforeClick = null)
    {
        var game = new MenuBoot();
        Assert.True(game.RunUntilMenu());
        beforeClick?.Invoke();
        game.Ui.Click(button);
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == round, 600),
            "never reached the round; state " + game.Machine.CurrentStateId);
        game.Host.Step(5);
        return game;
    }

    [Theory]
    [InlineData("Phase1Button", S.PhaseOneInProgressState, SceneId.Phase1)]
    [InlineData("Phase2Button", S.PhaseTwoInProgressState, SceneId.Phase2)]
    [InlineData("BabyPhaseButton", S.BabyPhaseInProgressState, SceneId.BabyPhase)]
    public void Clicking_a_mode_builds_the_level_the_player_the_parts_and_the_hud_and_starts_the_round(string button, int round, SceneId scene)
    {
        using var game = BootAndStart(button, round);

        var factory = ServiceLocator.Get<GameFactory>();
        var ui = ServiceLocator.Get<UIFactory>();
        Assert.True(factory.CurrentLevel != null);
        Assert.True(factory.Player != null);
        Assert.True(factory.PlayerBody != null);
        Assert.NotEmpty(factory.PlayerBodyParts);
        // The player's follow rig drives the scene's camera.
        Assert.True(factory.CameraController.SceneObject.GetComponent<Engine.VirtualCamera>().IsLive, "the follow camera is not live");
        Assert.True(ui.UIRoot != null);
        Assert.True(ui.MobButtons != null);
        Assert.Same(ui.UIRoot.Transform, ui.MobButtons.Transform.Root);
        Assert.True(game.Window == null, "the main menu window outlived the menu");
        Assert.False(game.LoadingScreenUp);
        Assert.Equal(scene, ServiceLocator.Get<GameModeInfoService>().SceneId);
        // The baby phase has no cataclysms.
        Assert.Equal(scene != SceneId.BabyPhase, factory.CataclysmManager != null);
        // Only the baby phase writes its character check to the log.
        Assert.Equal(scene == SceneId.BabyPhase, game.Log.Contains("[Set Body] IsValid: "));
        Assert.Equal(round, game.Machine.CurrentStateId);
        Assert.False(game.Log.Contains("Don't have state with id"));
        Assert.DoesNotContain(game.Log.Errors, e => e.Contains("State"));
    }

    [Fact]
    public void Episode_one_logs_its_load_and_its_round()
    {
        using var game = BootAndStartEpisodeOne();

        var lines = game.EnterLines();
        Assert.Equal(new[] { "LoadLevelState from MainManuState", "PhaseOneInProgressState from LoadLevelState" }, lines.GetRange(lines.Count - 2, 2));
    }

    [Fact]
    public void The_load_clears_the_first_game_flag_and_writes_it_to_the_save_file()
    {
        string savePath = null;
        using var game = BootAndStartEpisodeOne(() =>
        {
            savePath = Path.Combine(Engine.Storage.DataPaths.PersistentDataPath, "clzttp.json");
            Assert.True(!File.Exists(savePath) || !File.ReadAllText(savePath).Contains("IsFirstGame"));
        });

        var progress = ServiceLocator.Get<ProgressService>();
        Assert.False(progress.IsFirstGame.Value);
        var save = File.ReadAllText(savePath);
        Assert.Contains("IsFirstGame", save);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chosen_character_is_kept_when_the_episode_allows_it_and_replaced_by_an_allowed_one_otherwise(bool allowed)
    {
        BodyType chosen = default;
        using var game = BootAndStartEpisodeOne(() =>
        {
            var characters = ServiceLocator.Get<CharacterService>();
            foreach (BodyType kind in Enum.GetValues<BodyType>())
            {
                if (characters.IsValidCharacterForScene(kind, SceneId.Phase1) == allowed)
                {
                    chosen = kind;
                    ServiceLocator.Get<ProgressService>().CurrentBodyType = kind;
                    return;
                }
            }
            Assert.Fail("no kind with validity " + allowed);
        });

        var current = ServiceLocator.Get<ProgressService>().CurrentBodyType;
        if (allowed)
            Assert.Equal(chosen, current);
        else
            Assert.Contains(current, ServiceLocator.Get<ConfigService>().GetAvailableBodyTypes(SceneId.Phase1));
        Assert.Equal(current, ServiceLocator.Get<GameFactory>().PlayerBody.BodyType);
    }

    [Fact]
    public void A_win_check_with_an_incomplete_body_keeps_the_round_going()
    {
        using var game = BootAndStartEpisodeOne();
        Assert.False(ServiceLocator.Get<GameFactory>().PlayerBody.IsAllCollected());

        Game.Content.FrameworkAssets.LoadChannel<CheckWinEvent>(Game.Content.FrameworkAssets.WinCheckChannel).Invoke();
        game.Host.Step(3);

        Assert.Equal(S.PhaseOneInProgressState, game.Machine.CurrentStateId);
    }
}
