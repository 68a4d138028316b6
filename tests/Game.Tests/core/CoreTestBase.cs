namespace Game.Tests.Core;

/// <summary>
/// Gives each test a fresh service registry, event bus and remote-loading signal: the game keeps them
/// for the whole process, tests run many games in one.
/// </summary>
public abstract class CoreTestBase : IDisposable
{
    protected CoreTestBase() => Game.Core.CoreStatics.Reset();

    public virtual void Dispose() => Game.Core.CoreStatics.Reset();
}
