/*
 * Raises the movement component's jump speed by a relative amount and later subtracts it, so
 * activations and deactivations must come in pairs.
 */
using Engine.Characters;

namespace Game.Gameplay.World.Bots;

/// <summary>Jumps higher while active.</summary>
public sealed class JumpBotBooster : BaseBoosterBot
{
    /// <summary>
    /// Read again on deactivation, so changing it while active leaves the jump speed off.
    /// </summary>
    public float _jumpAddValue = 5f;
    public NormalMovement _normalMovement;

    public override void ActivateBooster()
    {
        base.ActivateBooster();
        if (_normalMovement != null) _normalMovement.VerticalMovementParameters.JumpSpeed += _jumpAddValue;
    }

    public override void DeactivateBooster()
    {
        base.DeactivateBooster();
        if (_normalMovement != null) _normalMovement.VerticalMovementParameters.JumpSpeed -= _jumpAddValue;
    }
}
