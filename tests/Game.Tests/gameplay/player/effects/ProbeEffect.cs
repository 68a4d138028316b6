using Engine;
using Engine.UI;
using Game.Gameplay.Player;

namespace Game.Tests.Gameplay.Player;

/// <summary>A game effect that counts what is done to it and runs out after its duration of game time.</summary>
internal class ProbeEffect : IGameEffect
{
    public ProbeEffect(int id, float duration = 10f)
    {
        Id = id;
        Duration = duration;
    }

    public int Id { get; }

    public string EffectName => "Probe " + Id;

    public string EventName => "probe_" + Id;

    public string Description => string.Empty;

    public Sprite Icon => null;

    public SceneObject View => null;

    public float Duration { get; }

    public float RemainingTime { get; private set; }

    public EffectState State { get; private set; } = EffectState.Inactive;

    public bool IsAlive { get; private set; }

    public int Initialized { get; private set; }

    public int Activations { get; private set; }

    public int Deactivations { get; private set; }

    public int Ticks { get; private set; }

    /// <summary>Runs inside each tick of a running effect, before its time is taken off.</summary>
    public Action OnTick { get; set; }

    public IGameEffect Initialize()
    {
        Initialized++;
        return this;
    }

    public void Activate(IEffectProperties properties)
    {
        Activations++;
        RemainingTime = Duration;
        State = EffectState.Active;
        IsAlive = true;
    }

    public void Deactivate()
    {
        Deactivations++;
        State = EffectState.Inactive;
        IsAlive = false;
    }

    public void UpdateLocal()
    {
        if (State != EffectState.Active)
            return;
        Ticks++;
        OnTick?.Invoke();
        RemainingTime -= Time.DeltaTime;
        if (RemainingTime <= 0f)
            Deactivate();
    }
}
