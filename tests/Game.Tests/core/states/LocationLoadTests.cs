/*
 * Drives the booted game from its menu into the free-play locations and Red-Green-Light, and
 * checks the built level, resets, a failing load and the menu's location buttons. StartRound
 * clicks a button and steps until a given state is current; tests that act in the menu make a
 * MenuBoot and call RunUntilMenu themselves. Waiting is done by stepping the host up to a limit,
 * so a stuck load fails a test instead of hanging it. Services are looked up after the boot, and
 * objects of a level must be fetched again after a reload.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.UI.Windows.MainMenu;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Core.States;

/// <summary>The free-play locations and the Red-Green-Light load, started from the real menu.</summary>
public sealed class LocationLoadTests
{
    [Theory]
    [InlineData("PrisonEscapeButton", S.LoadPrisonState, SceneId.Prison)]
    [InlineData("MountainBallsButton", S.LoadMountainBallsState, SceneId.MountainBalls)]
    [InlineData("RoomButton", S.LoadRoomState, SceneId.Room)]
    public void A_location_loads_a_full_body_of_the_chosen_kind_and_stays_current(string button, int state, SceneId scene)
    {
        using var game = MenuBoot.StartRound(button, state);
        // A location stays in its load state while it is played, so StartRound can return with the
        // load still going on. The loading screen tells when it is over, and the two seconds after
        // that show that no other state takes over.
        Assert.True(game.Host.RunUntil(() => !game.LoadingScreenUp, 300), "the loading screen stayed up");
        game.Host.StepSeconds(2f);

        var factory = ServiceLocator.Get<GameFactory>();
        var chosen = ServiceLocator.Get<ProgressService>().CurrentBodyType;
        Assert.Equal(state, game.Machine.CurrentStateId);
        Assert.Equal(scene, ServiceLocator.Get<GameModeInfoService>().SceneId);
        Assert.True(factory.CurrentLevel != null);
        Assert.True(factory.PlayerBody.IsAllPartsPlaced(), "the body is not complete");
        foreach (var place in factory.PlayerBody.BodyPartPlaces.Values)
            Assert.Equal(chosen, place.AttachedPart.BodyType);
        Assert.True(ServiceLocator.Get<UIFactory>().ScorePanel != null, "no score panel");
        Assert.DoesNotContain(game.Log.Errors, e => e.Contains("Load"));
    }

    [Fact]
    public void Two_resets_in_the_mountain_leave_one_speed_modifier_on_the_player()
    {
        // The course's first flag pays a cup on a fresh install, and a scored round would bring up the leaderboard.
        using var game = MenuBoot.StartRound("MountainBallsButton", S.LoadMountainBallsState,
            remoteConfigJson: """{"LeaderboardPopup":{"version":"","value":false,"customJsonParam":""}}""");
        var counter = Resources.Load<FloatModifiableCounter>(PlayerBoostAssets.SpeedCounterPath);
        // The speed with exactly one modifier. One left over from before a reset would move the
        // counter off this value, compared to three decimals.
        float withModifier = PlayerBoostAssets.BaseMoveSpeed * StateDescriptionAssets.MountainBallsSpeedMultiplier;
        Assert.Equal(withModifier, counter.GetCalculatedValue(), 3);

        for (int i = 0; i < 2; i++)
        {
            // Held so that the wait can see this player destroyed: the variable is never
            // reassigned, and the engine's equality makes a destroyed object equal null. The state
            // and the loading screen alone would prove nothing, as both already have the awaited
            // values before the reset begins.
            var player = ServiceLocator.Get<GameFactory>().Player;
            game.Machine.Command(S.ResetState);
            Assert.True(game.Host.RunUntil(() => player == null && ServiceLocator.Get<GameFactory>().Player != null
                && game.Machine.CurrentStateId == S.LoadMountainBallsState && !game.LoadingScreenUp, 600), "the reset did not reload the mountain");
            Assert.Equal(withModifier, counter.GetCalculatedValue(), 3);
        }

        game.Machine.Command(S.ReturnToMainMenuState);
        Assert.True(game.RunUntilMenu());
        // Leaving must take the last modifier off as well, or the next mode would start with the
        // mountain's speed.
        Assert.Equal(PlayerBoostAssets.BaseMoveSpeed, counter.GetCalculatedValue(), 3);
    }

    [Fact]
    public void The_red_green_round_dresses_the_player_in_the_tracksuit_kind_with_the_chosen_head_and_lays_only_its_parts()
    {
        BodyType chosen = default;
        // The choice is recorded just before the click, because the load may replace it.
        using var game = MenuBoot.StartRound("RedGreenLightButton", S.RedGreenInProgressState, () => chosen = ServiceLocator.Get<ProgressService>().CurrentBodyType, served: false);

        var factory = ServiceLocator.Get<GameFactory>();
        Assert.Equal(BodyType.SquidGames, factory.PlayerBody.BodyType);
        Assert.Equal(ServiceLocator.Get<ProgressService>().CurrentBodyType, factory.Player.GetComponent<HeadApplier>().CurrentBodyType);
        Assert.NotEmpty(factory.PlayerBodyParts);
        Assert.All(factory.PlayerBodyParts, p => Assert.Equal(BodyType.SquidGames, p.BodyPart.BodyType));
        Assert.Equal(SceneId.RedGreenLight, ServiceLocator.Get<GameModeInfoService>().SceneId);
        Assert.False(game.LoadingScreenUp);
        // The choice may change only if this scene does not allow it; an allowed character must
        // come through the load untouched.
        Assert.True(chosen == ServiceLocator.Get<ProgressService>().CurrentBodyType
            || !ServiceLocator.Get<CharacterService>().IsValidCharacterForScene(chosen, SceneId.RedGreenLight));
    }

    [Fact]
    public void A_load_that_fails_names_its_step_and_brings_the_player_back_to_the_menu()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        // Made to fail from the menu, when the factory exists and the load has not yet asked for
        // the prefab. The log must then name the CreateWorld step.
        ServiceLocator.Get<RedGreenLightFactory>().StaticData.RedGreenLightPrefab = null;

        game.Ui.Click("RedGreenLightButton");

        Assert.True(game.RunUntilMenu(), "the player was left on the loading screen");
        Assert.Contains(game.Log.Errors, e => e.Contains("[LoadRedGreenLightState] load stopped at step 'CreateWorld'"));
        Assert.Equal(S.MainManuState, game.Machine.CurrentStateId);
    }

    [Fact]
    public void Location_buttons_follow_the_remote_scene_list_and_one_it_does_not_name_stays_as_made()
    {
        // Covers the three cases at once: Room is listed as disabled, MountainBalls as enabled,
        // and the prison is not listed, so its button keeps the state it was made with. With
        // served false, no other remote values mix in.
        const string json = """{"GameScenesConfig":{"version":"2","scenes":[{"name":"Room","enabled":false},{"name":"MountainBalls","enabled":true}]}}""";
        using var game = new MenuBoot(json, served: false);
        Assert.True(game.RunUntilMenu());
        game.Host.Step(10);

        Assert.False(game.Ui.Find("RoomButton").ActiveInHierarchy, "a disabled location kept its button");
        Assert.True(game.Ui.Find("MountainBallsButton").ActiveInHierarchy);
        Assert.True(game.Ui.Find("PrisonEscapeButton").ActiveInHierarchy, "a location the list leaves out lost its button");
    }

    // The menu window waits for the fetch, so in the booted game each menu meets a finished fetch and sets
    // its buttons once, from the fetched record, even when the network is slow.
    [Fact]
    public void Each_menu_sets_its_location_buttons_once_from_the_fetched_record()
    {
        // Set in the hook, after the host is made and before the first scene is built, so the
        // first fetch already meets the delay. The menu gets 20 seconds instead of the default 10
        // to leave room for it.
        using var game = new MenuBoot(beforeBoot: () => global::Platform.RemoteConfig.RemoteConfigClient.DefaultInstance.LatencySeconds = 3f);
        Assert.True(game.RunUntilMenu(20f));
        var first = EngineObject.FindObjectOfType<ScenesController>();
        Assert.False(first.MadeBeforeFetch);
        Assert.Equal(1, first.AppliedCount);

        game.Ui.Click("Phase1Button");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.PhaseOneInProgressState, 600));
        game.Machine.Command(S.ReturnToMainMenuState);
        Assert.True(game.RunUntilMenu());

        var second = EngineObject.FindObjectOfType<ScenesController>();
        // Without this, a count of 1 could belong to the first menu's controller and say nothing
        // about the second menu.
        Assert.NotSame(first, second);
        Assert.Equal(1, second.AppliedCount);
    }
}
