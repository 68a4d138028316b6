/*
 * Adds to the planar base speed limit on activation and takes it off on deactivation, one call of
 * each per boost.
 */
using Engine.Characters;

namespace Game.Gameplay.World.Bots;

/// <summary>Walks faster while active.</summary>
public sealed class MoveBotBooster : BaseBoosterBot
{
    public float _speedAddValue = 5f;
    public NormalMovement _normalMovement;

    public override void ActivateBooster()
    {
        base.ActivateBooster();
        if (_normalMovement != null) _normalMovement.PlanarMovementParameters.BaseSpeedLimit += _speedAddValue;
    }

    public override void DeactivateBooster()
    {
        base.DeactivateBooster();
        // Subtracts rather than restoring a saved limit, so other changes made meanwhile survive:
        // 4 becomes 9, then 4 again.
        if (_normalMovement != null) _normalMovement.PlanarMovementParameters.BaseSpeedLimit -= _speedAddValue;
    }
}
