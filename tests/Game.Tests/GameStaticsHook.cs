using System.Runtime.CompilerServices;

namespace Game.Tests;

/// <summary>
/// The game resets its process-wide state whenever a host is created, but only once its bootstrap has
/// registered those resets. A test that builds a host before touching the bootstrap would otherwise
/// inherit the previous test's statics (a half-finished scene transition, an advertisement on screen).
/// </summary>
internal static class GameStaticsHook
{
    [ModuleInitializer]
    internal static void RegisterResets() => RuntimeHelpers.RunClassConstructor(typeof(GameBootstrap).TypeHandle);
}
