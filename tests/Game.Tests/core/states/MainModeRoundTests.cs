/*
 * Plays collecting rounds from a real boot: it enters a mode by its menu button, checks what the
 * load built, then leaves, fails to win, or wins and reloads. BootAndStart and
 * MenuBoot.StartEpisodeOne return a game already in its round state, and their beforeClick action
 * is the place to change things while the services exist but the load has not begun. From there
 * the tests act through clicks, a raised event or a teleport, and step the host until the state
 * machine shows the expected id. The reward test stands apart, as it only calls a calculation and
 * boots nothing.
 */
using BrantelFramework;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Core.States;

/// <summary>The real boot to the main menu, then a collecting mode clicked: the round is built and runs.</summary>
public sealed class MainModeRoundTests : CoreTestBase
{
    private static MenuBoot BootAndStart(string button, int round, Action beforeClick = null)
        => MenuBoot.StartRound(button, round, beforeClick);

    [Theory]
    [InlineData("Phase1Button", S.PhaseOneInProgressState, SceneId.Phase1)]
    [InlineData("Phase2Button", S.PhaseTwoInProgressState, SceneId.Phase2)]
    [InlineData("BabyPhaseButton", S.BabyPhaseInProgressState, SceneId.BabyPhase)]
    public void Clicking_a_mode_builds_the_level_the_player_the_parts_and_the_hud_and_starts_the_round(string button, int round, SceneId scene)
    {
        using var game = BootAndStart(button, round);

        var factory = ServiceLocator.Get<GameFactory>();
        var ui = ServiceLocator.Get<UIFactory>();
        // Compared with != inside True, not with Assert.NotNull, so that the engine's own equality
        // decides and a destroyed object counts as missing.
        Assert.True(factory.CurrentLevel != null);
        Assert.True(factory.Player != null);
        Assert.True(factory.PlayerBody != null);
        Assert.NotEmpty(factory.PlayerBodyParts);
        // The player's follow rig drives the scene's camera.
        Assert.True(factory.CameraController.SceneObject.GetComponent<Engine.VirtualCamera>().IsLive, "the follow camera is not live");
        Assert.True(ui.UIRoot != null);
        Assert.True(ui.MobButtons != null);
        // Root is the topmost ancestor, so this fails if the buttons hang in another tree, such as
        // one left over from the menu.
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
        using var game = MenuBoot.StartEpisodeOne();

        var lines = game.EnterLines();
        // The boot logs state changes of its own, so only the last two lines are compared; with 7
        // lines, GetRange starts at index 5.
        Assert.Equal(new[] { "LoadLevelState from MainManuState", "PhaseOneInProgressState from LoadLevelState" }, lines.GetRange(lines.Count - 2, 2));
    }

    [Fact]
    public void The_load_clears_the_first_game_flag_and_writes_it_to_the_save_file()
    {
        string savePath = null;
        using var game = MenuBoot.StartEpisodeOne(() =>
        {
            // The path is read here, with the host running on its data folder, and kept for the
            // check after the load. The assertion makes sure the flag is not in the file yet, so
            // finding it later proves that the load wrote it.
            savePath = Path.Combine(Engine.Storage.DataPaths.PersistentDataPath, "clzttp.json");
            Assert.True(!File.Exists(savePath) || !File.ReadAllText(savePath).Contains("IsFirstGame"));
        });

        var progress = ServiceLocator.Get<ProgressService>();
        Assert.False(progress.IsFirstGame.Value);
        var save = File.ReadAllText(savePath);
        // Shows only that the entry was written; its value is checked through the service above.
        Assert.Contains("IsFirstGame", save);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chosen_character_is_kept_when_the_episode_allows_it_and_replaced_by_an_allowed_one_otherwise(bool allowed)
    {
        BodyType chosen = default;
        using var game = MenuBoot.StartEpisodeOne(() =>
        {
            var characters = ServiceLocator.Get<CharacterService>();
            // Takes the first kind, in enum order, whose validity for Phase1 matches the wanted
            // one. The return leaves only this action, and the click follows. If no kind matches,
            // the test fails here and does not go on with the default value.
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

        // Read after the load, which may have put another kind in place. Which allowed kind it
        // picks is left open, but the body built must be of that same kind.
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
        using var game = MenuBoot.StartEpisodeOne();
        Assert.False(ServiceLocator.Get<GameFactory>().PlayerBody.IsAllCollected());

        // Raises the win check directly, without the finish zone. The three frames give the state
        // machine time to react, so an unchanged state means the check was turned down and not
        // just still waiting.
        Game.Content.FrameworkAssets.LoadChannel<CheckWinEvent>(Game.Content.FrameworkAssets.WinCheckChannel).Invoke();
        game.Host.Step(3);

        Assert.Equal(S.PhaseOneInProgressState, game.Machine.CurrentStateId);
    }

    /// <summary>
    /// The share is taken of five slots: 3 of 5 gives 100 * 0.6 = 60, and 1 of 5 gives 7 * 0.2 =
    /// 1.4, which is cut to 1. No fitting slot pays nothing, and five pay the full reward.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 60)]
    [InlineData(7, 1, 1)]
    [InlineData(100, 5, 100)]
    [InlineData(100, 0, 0)]
    public void The_red_green_reward_is_scaled_by_the_collected_share_rounded_down(int reward, int fittingSlots, int expected)
        => Assert.Equal(expected, RedGreenVictoryState.ScaledReward(reward, fittingSlots / 5f));

    /// <summary>
    /// Counts DeactivateAll alone; switching single effects on or off is ignored, so it cannot blur
    /// the number.
    /// </summary>
    private sealed class RecordingEffects : IGameEffectService
    {
        public int Deactivations { get; private set; }

        public void Activate(int effectId, IEffectProperties properties)
        {
        }

        public void Deactivate(int effectId)
        {
        }

        public void DeactivateAll() => Deactivations++;
    }

    [Theory]
    [InlineData("Phase1Button", S.PhaseOneInProgressState, 1)]
    [InlineData("BabyPhaseButton", S.BabyPhaseInProgressState, 0)]
    public void Leaving_through_the_exit_window_switches_the_effects_off_only_in_an_episode(string button, int round, int deactivations)
    {
        using var game = BootAndStart(button, round);
        var effects = new RecordingEffects();
        // Swapped in once the round is running, so effect calls made during the load are not
        // counted. It works only because the code that leaves the round gets the service from the
        // locator at that moment.
        ServiceLocator.RemoveService<IGameEffectService>(null);
        ServiceLocator.SetService<IGameEffectService>(effects);

        game.Ui.Click("ExitButton");
        // The exit window needs frames to come up before its confirm button can be clicked.
        game.Host.Step(2);
        game.Ui.Click("ConfirmExitButton");
        Assert.True(game.RunUntilMenu(), "never back in the menu");

        Assert.Equal(deactivations, effects.Deactivations);
    }

    [Theory]
    [InlineData("Phase1Button", S.PhaseOneInProgressState, S.PhaseOneVictoryState)]
    [InlineData("Phase2Button", S.PhaseTwoInProgressState, S.PhaseTwoVictoryState)]
    [InlineData("BabyPhaseButton", S.BabyPhaseInProgressState, S.BabyPhaseVictoryState)]
    public void A_whole_body_at_the_finish_wins_rewards_freezes_the_player_and_the_next_body_reloads_the_mode(string button, int round, int victory)
    {
        using var game = BootAndStart(button, round);
        var factory = ServiceLocator.Get<GameFactory>();
        var score = Game.Content.FrameworkAssets.LoadVariable<PlayerScoreVariable>(Game.Content.FrameworkAssets.PlayerScore);
        // Read before the body is filled and the finish reached. The later check asks only that
        // the score rose, as the amount depends on the mode.
        int before = score.Value;
        // Filled with the body's own kind, so that each part fits. It must come before the
        // teleport, since a win check on an incomplete body leaves the round running.
        factory.AttachFullBody(factory.PlayerBody.BodyType);
        var finish = EngineObject.FindObjectOfType<Game.Gameplay.Player.PlayerWin>();
        var zone = factory.CurrentLevel.Transform.Find("FinishZone");
        Assert.True(zone != null, "the level has no finish zone");
        factory.Player.GetComponent<Engine.Characters.CharacterActor>().Teleport(zone.Position);

        // The limit is in steps, so the victory must come within half a second of game time at the
        // default 60 frames a second.
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == victory, 30), "no victory; state " + game.Machine.CurrentStateId);
        game.Host.Step(2);
        Assert.True(finish.IsInTrigger);
        Assert.True(EngineObject.FindObjectOfType<Game.UI.Windows.WinWindow.WinWindow>() != null);
        Assert.True(score.Value > before, "no reward");
        Assert.True(Game.Content.FrameworkAssets.LoadVariable<BoolVariable>(Game.Content.FrameworkAssets.PlayerMoveLock).Value, "the player can still move");

        // The win window names its buttons after body kinds, so the name is built from the first
        // kind this mode allows.
        game.Ui.Click("NextGame_" + ServiceLocator.Get<ConfigService>().GetAvailableBodyTypes(ServiceLocator.Get<GameModeInfoService>().SceneId)[0]);
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == round, 600), "the mode was not reloaded");
        // Proves that the reload went from the victory state through ResetState. The log holds
        // state names, so the id is translated first.
        Assert.Contains("ResetState from " + IdentifierToStringMap.IntToString[victory], game.EnterLines());
        // The lock is a shared variable outside the level, so rebuilding the level does not clear
        // it; the reload has to.
        Assert.False(Game.Content.FrameworkAssets.LoadVariable<BoolVariable>(Game.Content.FrameworkAssets.PlayerMoveLock).Value, "the next round starts frozen");
        // Taken from the factory again, because the component found before the win belongs to the
        // previous round's player.
        Assert.False(factory.PlayerWin.IsRoundWon, "the next round's player is out of play");
    }
}
