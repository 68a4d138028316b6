namespace Game.Core;

/// <summary>An ability record built from its description.</summary>
public interface IAbility
{
    void Execute(IOwner owner, ITarget target);
}
