using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// An effect asset that is itself the effect: it counts its remaining time down each tick while active
/// and ends itself, through <see cref="Deactivate"/>, when the time is up.
/// </summary>
public abstract class TimedGameEffectAsset : GameEffect, IGameEffect
{
    internal GameEffectIdentifier Identifier;
    internal Sprite icon;
    internal SceneObject view;
    internal float duration = 30f;
    internal string _eventName;

    public int Id => Identifier != null ? Identifier.Id : 0;

    public string EventName => _eventName;

    public Sprite Icon => icon;

    public SceneObject View => view;

    public float Duration => duration;

    public float RemainingTime { get; protected set; }

    public EffectState State { get; protected set; } = EffectState.Inactive;

    public bool IsAlive { get; protected set; }

    public override IGameEffect GetEffect() => this;

    public virtual IGameEffect Initialize()
    {
        State = EffectState.Inactive;
        IsAlive = false;
        RemainingTime = Duration;
        return this;
    }

    public abstract void Activate(IEffectProperties properties);

    public abstract void Deactivate();

    public void RequestOnDeactivate() => Deactivate();

    public void UpdateLocal()
    {
        if (State == EffectState.Inactive)
            return;
        RemainingTime -= Time.DeltaTime;
        if (RemainingTime <= 0f)
        {
            Deactivate();
            return;
        }
        Advance();
    }

    /// <summary>Runs each tick while active and not ending.</summary>
    protected virtual void Advance()
    {
    }

    protected void Begin()
    {
        RemainingTime = Duration;
        State = EffectState.Active;
        IsAlive = true;
    }

    protected void End()
    {
        State = EffectState.Inactive;
        IsAlive = false;
    }
}
