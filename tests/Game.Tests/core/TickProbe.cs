using Game.Core;

namespace Game.Tests.Core;

/// <summary>A member of either update service that counts its ticks and can act from inside one.</summary>
internal sealed class TickProbe : IUpdatable, IFixUpdatable
{
    public bool IsAlive { get; set; } = true;
    public int Ticks { get; private set; }
    public Action OnTick { get; set; }

    public void UpdateLocal() => Tick();

    public void FixedUpdateLocal() => Tick();

    private void Tick()
    {
        Ticks++;
        OnTick?.Invoke();
    }
}
