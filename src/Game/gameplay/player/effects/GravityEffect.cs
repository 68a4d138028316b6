/*
 * Both ends of the effect are messages sent through one gravity modifier: starting sends the
 * configured command and ending sends a fixed restoring one, so no earlier gravity value is kept
 * here. GameEffectService calls Activate, then UpdateLocal once per frame until the countdown runs
 * out and calls Deactivate. Clearing IsAlive there is what makes the service drop the effect from
 * its running list.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>Changes the player's gravity for a while; ending it returns the gravity the player was made with.</summary>
public sealed class GravityEffect : IGameEffect
{
    /// <summary>
    /// Shared by all instances, since it carries nothing that belongs to a single effect.
    /// </summary>
    private static readonly ChangeGravityCommand Restore = new() { DisableModifierGravity = true, Value = 0f, CalculationType = ModifierCalculationType.Add };

    private readonly NormalMovementGravityModifier _gravityVariable;
    private readonly ChangeGravityCommand _changeGravityCommand;

    public GravityEffect(int id, string effectName, string description, string eventName, Sprite icon, SceneObject view,
        NormalMovementGravityModifier gravityVariable, float duration, ChangeGravityCommand changeGravityCommand)
    {
        Id = id;
        EffectName = effectName;
        Description = description;
        EventName = eventName;
        Icon = icon;
        View = view;
        _gravityVariable = gravityVariable;
        Duration = duration;
        _changeGravityCommand = changeGravityCommand;
        RemainingTime = duration;
    }

    public int Id { get; }

    public string EffectName { get; }

    public string EventName { get; }

    public string Description { get; }

    public Sprite Icon { get; }

    public SceneObject View { get; }

    public float Duration { get; }

    public float RemainingTime { get; private set; }

    public EffectState State { get; private set; } = EffectState.Inactive;

    public bool IsAlive { get; private set; }

    public IGameEffect Initialize() => this;

    public void Activate(IEffectProperties properties)
    {
        // The last run may have left this at or below zero; without the refill the first tick
        // would end the new run at once.
        RemainingTime = Duration;
        if (_gravityVariable != null)
            _gravityVariable.Invoke(_changeGravityCommand);
        State = EffectState.Active;
        IsAlive = true;
    }

    public void Deactivate()
    {
        if (_gravityVariable != null)
            _gravityVariable.Invoke(Restore);
        State = EffectState.Inactive;
        IsAlive = false;
    }

    public void RequestOnDeactivate() => Deactivate();

    public void UpdateLocal()
    {
        // An effect stopped by DeactivateAll stays listed until the next tick, and this return
        // keeps that tick from sending Restore a second time.
        if (State == EffectState.Inactive)
            return;
        RemainingTime -= Time.DeltaTime;
        // With 0.01 s left and a frame of 0.02 s the time falls to -0.01, so the effect ends in
        // this tick.
        if (RemainingTime <= 0f)
            Deactivate();
    }
}
