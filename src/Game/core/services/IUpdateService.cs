namespace Game.Core;

/// <summary>The per-frame update service: a repository of updatables that is itself ticked each frame.</summary>
public interface IUpdateService : IRepository<IUpdatable>, IUpdatable
{
}
