namespace Game.Tests.Core;

/// <summary>
/// Gives each test a fresh service registry, event bus and remote-loading signal: the game keeps them
/// for the whole process, tests run many games in one. The reset is the one every new host runs.
/// </summary>
public abstract class CoreTestBase : IDisposable
{
    protected CoreTestBase() => Engine.Hosting.GameHost.ResetStatics();

    public virtual void Dispose() => Engine.Hosting.GameHost.ResetStatics();
}
