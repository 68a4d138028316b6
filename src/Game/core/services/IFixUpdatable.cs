namespace Game.Core;

/// <summary>A plain object ticked once per physics step by the fixed-step update service while it reports <see cref="IsAlive"/>.</summary>
public interface IFixUpdatable
{
    bool IsAlive { get; }

    void FixedUpdateLocal();
}
