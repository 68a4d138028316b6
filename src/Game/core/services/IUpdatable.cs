namespace Game.Core;

/// <summary>A plain object ticked once per frame by the update service while it reports <see cref="IsAlive"/>.</summary>
public interface IUpdatable
{
    bool IsAlive { get; }

    void UpdateLocal();
}
