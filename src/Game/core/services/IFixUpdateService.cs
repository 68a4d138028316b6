namespace Game.Core;

/// <summary>The fixed-step update service: a repository of fixed-step members that is itself ticked each physics step.</summary>
public interface IFixUpdateService : IRepository<IFixUpdatable>, IFixUpdatable
{
}
