/*
 * Boots the game's first scene in a headless host and checks what the root object sets going from
 * there: the start-up state, the service registry, the per-frame and fixed-step ticks, and the
 * app-return ads switch. A test builds a GameBoot, steps its host by frames where needed, then
 * reads the outcome from the captured log, from ServiceLocator or from objects found in the scene.
 */
using Engine;
using Game.Core;
using Platform.Ads;
using Vantor;

namespace Game.Tests.Core;

public sealed class GameRootBootTests : CoreTestBase
{
    /// <summary>
    /// Ends in a space because the first entry comes from id 0, whose name is empty.
    /// </summary>
    private const string StartUpEnterLine = "<color=#CC37DF> Enter: </color> InitServicesState from ";

    [Fact]
    public void Booting_InitScene_enters_the_start_up_state_once_on_the_first_frame()
    {
        using var game = new GameBoot();
        // Loading the scene must not enter the state yet. The log runs from before the load, so an
        // early entry would show here.
        Assert.DoesNotContain(StartUpEnterLine, game.Log.Messages);

        // Three frames, so that a second entry on a later frame would break the single match
        // below.
        game.Host.Step(3);

        Assert.Single(game.Log.Messages, m => m == StartUpEnterLine);
        var machine = ServiceLocator.Get<GameStateMachine>();
        Assert.Equal(GameStateIdentifierMap.InitServicesState, machine.CurrentStateId);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_root_registers_its_services_under_their_interfaces_and_survives_scene_loads()
    {
        using var game = new GameBoot();
        game.Host.Step();

        Assert.IsType<UpdateLocalService>(ServiceLocator.Get<IUpdateService>());
        Assert.Null(ServiceLocator.Get<UpdateLocalService>());
        Assert.IsType<FixUpdateLocalService>(ServiceLocator.Get<IFixUpdateService>());
        Assert.True(ServiceLocator.Get<ZEZConfigManager>() == EngineObject.FindObjectOfType<ZEZConfigManager>());

        SceneManager.Register("NextScene", _ => new SceneObject("Level"));
        SceneManager.LoadScene("NextScene");
        game.Host.Step();
        Assert.True(EngineObject.FindObjectOfType<GameRoot>() != null);
        Assert.True(EngineObject.FindObjectOfType<ZEZConfigManager>() != null);
    }

    [Fact]
    public void The_root_ticks_the_machine_each_frame_and_the_fixed_service_each_physics_step()
    {
        using var game = new GameBoot();
        game.Host.Step();
        var fixedProbe = new TickProbe();
        ServiceLocator.Get<IFixUpdateService>().RegisterObject(fixedProbe);

        // 12345 is no state id. The machine answers it with a warning only when ticked, so the log
        // line below proves that the root drives it.
        ServiceLocator.Get<GameStateMachine>().Command(12345);
        game.Host.Step(6);

        Assert.Contains("Don't have state with id 12345", game.Log.Messages);
        Assert.True(fixedProbe.Ticks > 0);
    }

    [Fact]
    public void App_return_ads_are_switched_off_only_when_the_ads_sdk_reports_its_initialisation()
    {
        using var game = new GameBoot();
        var root = EngineObject.FindObjectOfType<GameRoot>();
        Assert.False(root.AppReturnAdsDisabled);

        AdsManager.OnSdkInitialized(null);

        Assert.True(root.AppReturnAdsDisabled);
    }

    [Fact]
    public void App_return_ads_are_switched_off_at_once_when_the_ads_sdk_already_exists()
    {
        try
        {
            using var game = new GameBoot(beforeBoot: () => AdsManager.current = MediationSdk.BuildManager().Build());
            Assert.True(EngineObject.FindObjectOfType<GameRoot>().AppReturnAdsDisabled);
        }
        finally
        {
            // The field is static and outlives the game, so it is cleared even when the assertion
            // fails. Otherwise later boots would find an SDK already present.
            AdsManager.current = null;
        }
    }
}
