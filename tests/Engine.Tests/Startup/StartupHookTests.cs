/*
 * Boots a host with this assembly registered and judges its attributed static hooks by what they
 * leave behind: entries in a shared list, and error logs.
 */
using Engine.Hosting;

namespace Engine.Tests.Startup;

public sealed class StartupHookTests : EngineTest
{
    public static readonly List<string> Calls = new();

    [StartupHook(StartupPhase.BeforeSceneLoad)]
    private static void Early() => Calls.Add($"early:{SceneObject.Find("FirstThing") != null}");

    /// <summary>
    /// With no phase given, the hook runs once the first scene's objects exist, hence "late:True".
    /// </summary>
    [StartupHook]
    private static void Late() => Calls.Add($"late:{SceneObject.Find("FirstThing") != null}");

    [StartupHook]
    private static void Skips() => throw new StartupSkipException();

    [StartupHook]
    private static void Fails() => throw new InvalidOperationException("hook failed");

    [Fact]
    public void Hooks_run_around_the_first_scene_and_a_skip_is_silent_while_a_failure_is_logged()
    {
        // The list is static and outlives a test instance, so older entries must go before the
        // boot.
        Calls.Clear();
        SceneManager.Register("First", _ => new SceneObject("FirstThing"));
        Host.AddStartupAssembly(typeof(StartupHookTests).Assembly);
        Host.Boot("First");
        Assert.Equal(new[] { "early:False", "late:True" }, Calls);
        var errors = Logs.Errors.ToList();
        // The whole assembly is registered, so a failing hook added in another class would raise
        // this count.
        Assert.Single(errors);
        Assert.Contains("hook failed", errors[0]);
    }
}
