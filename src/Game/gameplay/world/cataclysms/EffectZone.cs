using Engine;
using Game.Core;
using Game.UI.Hud;

namespace Game.Gameplay.World;

/// <summary>
/// Tints the whole screen (water or lava) while the player's body is inside the zone's trigger. A zone that
/// goes away with its cataclysm takes its own tint with it, since the player never gets to leave it.
/// </summary>
public sealed class EffectZone : SceneComponent
{
    public EffectType effectType;

    private UIEffects _uiEffects;
    private bool _isTurnedOn;

    public bool IsTurnedOn => _isTurnedOn;

    public void Construct(UIEffects uiEffects) => _uiEffects = uiEffects;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isTurnedOn || _uiEffects == null || !IsPlayerBody(other))
            return;
        _uiEffects.TurnOnEffect(effectType);
        _isTurnedOn = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_isTurnedOn || !IsPlayerBody(other))
            return;
        _isTurnedOn = false;
        if (_uiEffects != null)
            _uiEffects.TurnOffEffect();
    }

    protected override void OnDestroy()
    {
        // Only this zone's own tint: another zone the player still stands in keeps its tint.
        if (!_isTurnedOn || _uiEffects == null)
            return;
        _isTurnedOn = false;
        _uiEffects.TurnOffEffect();
    }

    private static bool IsPlayerBody(Collider other)
    {
        if (other == null)
            return false;
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory == null || factory.PlayerBody == null)
            return false;
        return other.SceneObject.InstanceId == factory.PlayerBody.SceneObject.InstanceId;
    }
}
