namespace Game.Core;

/// <summary>Something that can report whether it is still in play.</summary>
public interface IAlive
{
    bool IsAlive { get; }
}
