using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// A timed change to play, known by its identifier id. <see cref="Activate"/> sets <see cref="State"/> to
/// active and <c>IsAlive</c> to true; <see cref="Deactivate"/> restores what the effect changed and clears
/// both; <c>UpdateLocal</c> does nothing while inactive and otherwise advances the effect, ending it when its
/// time is up.
/// </summary>
public interface IGameEffect : IIdentifier, IUpdatable
{
    string EffectName { get; }

    /// <summary>The placement name sent to analytics when the effect is unlocked by an advertisement.</summary>
    string EventName { get; }

    string Description { get; }

    Sprite Icon { get; }

    SceneObject View { get; }

    float Duration { get; }

    float RemainingTime { get; }

    EffectState State { get; }

    /// <summary>Prepares the effect and returns it; called once when the service is built.</summary>
    IGameEffect Initialize();

    void Activate(IEffectProperties properties);

    void Deactivate();
}
