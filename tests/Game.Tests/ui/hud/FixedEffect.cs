/*
 * Gives HUD tests an effect they steer by hand. The asset and the effect it hands out are one
 * object, so a test that holds it changes exactly what the HUD reads. Activate starts it at its
 * full duration and Deactivate ends it, but no time passes here: a test lowers RemainingTime
 * itself.
 */
using Engine;
using Engine.UI;
using Game.Gameplay.Player;

namespace Game.Tests.UI.Hud;

/// <summary>A game effect whose state and remaining time the test sets, and the asset that hands it out.</summary>
internal sealed class FixedEffect : GameEffect, IGameEffect
{
    public FixedEffect(int id, string name, float duration)
    {
        Id = id;
        Label = name;
        Duration = duration;
    }

    public int Id { get; }

    public string Label { get; }

    public override string EffectName => Label;

    public string EventName => Label;

    public Sprite Icon => null;

    public SceneObject View => null;

    public float Duration { get; }

    public float RemainingTime { get; set; }

    public EffectState State { get; set; } = EffectState.Inactive;

    public bool IsAlive => State == EffectState.Active;

    public override IGameEffect GetEffect() => this;

    public IGameEffect Initialize() => this;

    public void Activate(IEffectProperties properties)
    {
        State = EffectState.Active;
        RemainingTime = Duration;
    }

    /// <summary>
    /// RemainingTime keeps its last value; IsAlive goes by the state alone.
    /// </summary>
    public void Deactivate() => State = EffectState.Inactive;

    public void UpdateLocal()
    {
    }
}
