/*
 * Runs the start-up that belongs to the preview scene and checks what it adds to, or fails to add
 * to, the services the main start-up registered. Two tests boot to the menu first and then load
 * the scene; the third makes it the first scene, so nothing from the menu route is there to build
 * on. The results are read from the static ServiceLocator, the active scene's name and the log
 * captured by the MenuBoot rig.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;
using Platform.OnlineServices;

namespace Game.Tests.Core.Root;

public class AlternativeStartupTests
{
    /// <summary>
    /// The scene's start-up loads the scene of this name as its last act, so the name serves as the
    /// sign that it ran to the end.
    /// </summary>
    private static bool Ready() => SceneManager.ActiveScene != null && SceneManager.ActiveScene.Name == StartupPreviewScene.ReadyName;

    [Fact]
    public void The_scene_start_up_puts_the_locks_under_their_classes_beside_the_main_ones()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        var moveByInterface = ServiceLocator.Get<IMoveLockService>();
        var cameraByInterface = ServiceLocator.Get<ICameraLockService>();
        var factory = ServiceLocator.Get<GameFactory>();
        // The locator looks up by the exact type asked for, so a lock registered under its
        // interface is not found under its class. These nulls prove that the instances found later
        // came from the scene.
        Assert.Null(ServiceLocator.Get<MoveLockService>());
        Assert.Null(ServiceLocator.Get<CameraLockService>());

        SceneManager.LoadScene(StartupPreviewScene.Name);
        Assert.True(game.Host.RunUntil(Ready, 600), "the scene's start-up never loaded its next scene");

        var move = ServiceLocator.Get<MoveLockService>();
        var camera = ServiceLocator.Get<CameraLockService>();
        Assert.NotNull(move);
        Assert.NotNull(camera);
        // Both registrations stand: the main start-up's under the interfaces, the scene's under the classes.
        Assert.Same(moveByInterface, ServiceLocator.Get<IMoveLockService>());
        Assert.Same(cameraByInterface, ServiceLocator.Get<ICameraLockService>());
        Assert.NotSame(moveByInterface, move);
        Assert.NotSame(cameraByInterface, camera);
        // The factory is not replaced by the second start-up; the instance fetched before the
        // scene load is still the registered one.
        Assert.Same(factory, ServiceLocator.Get<GameFactory>());
        Assert.Contains(game.Log.Messages, m => m.StartsWith("ServiceLocatorInitializer") && m.EndsWith(": GameAnalyticService initialized"));
        Assert.Contains(game.Log.Messages, m => m.StartsWith("OnlineServicesInitializer") && m.EndsWith(": " + OnlineServicesInitializer.FinishedLine));
    }

    [Fact]
    public void A_failed_online_start_is_logged_then_finished_and_holds_the_scene_start_up()
    {
        using var game = new MenuBoot(served: false, beforeBoot: () => OnlineServicesCore.Current.FailWith = "no network for the services");
        Assert.True(game.RunUntilMenu());
        SceneManager.LoadScene(StartupPreviewScene.Name);
        // The expected outcome is that nothing more happens, so there is no condition to wait for
        // and a fixed time is stepped instead.
        game.Host.StepSeconds(3f);

        var lines = game.Log.Lines.Where(l => l.Message.StartsWith("OnlineServicesInitializer", StringComparison.Ordinal)).ToList();
        // The order is start, error, finished. The finished line is written after a failure too,
        // so it does not prove success; IsInitialized does, and the scene start-up stays held
        // while that is false.
        Assert.Equal(3, lines.Count);
        Assert.EndsWith(": " + OnlineServicesInitializer.StartLine, lines[0].Message);
        Assert.Equal(LogLevel.Error, lines[1].Level);
        Assert.EndsWith(": no network for the services", lines[1].Message);
        Assert.EndsWith(": " + OnlineServicesInitializer.FinishedLine, lines[2].Message);
        Assert.False(EngineObject.FindObjectOfType<OnlineServicesInitializer>().IsInitialized);
        Assert.False(Ready());
        Assert.Null(ServiceLocator.Get<MoveLockService>());
    }

    [Fact]
    public void Started_without_the_root_it_stops_before_the_locks_for_want_of_an_update_service()
    {
        using var game = new MenuBoot(new BootOptions { Served = false, FirstScene = StartupPreviewScene.Name });
        game.Host.StepSeconds(3f);

        var services = EngineObject.FindObjectOfType<ServiceLocatorInitializer>();
        Assert.NotNull(services);
        Assert.False(services.IsInitialized);
        // The factory is present and the lock is not, which pins the stopping point between the
        // two registrations.
        Assert.NotNull(ServiceLocator.Get<GameFactory>());
        Assert.Null(ServiceLocator.Get<MoveLockService>());
        Assert.Contains(game.Log.Errors, m => m.StartsWith("ServiceLocatorInitializer") && m.Contains("no update service"));
        Assert.False(Ready());
    }
}
