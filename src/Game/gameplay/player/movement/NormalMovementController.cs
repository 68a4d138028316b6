using Engine;
using Engine.Characters;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// Changes the player's gravity on command. Subtracting never leaves gravity at or below zero (a player
/// that no longer falls could not come down again): it stops at 1. Multiply and divide are not offered.
/// </summary>
public class NormalMovementController : SceneComponent
{
    // Set by the player's template.
    internal NormalMovement _normalMovement;
    internal NormalMovementGravityModifier _gravity;

    private float _currentGravity;
    private Action<ChangeGravityCommand> handler;
    private NormalMovementGravityModifier subscribed;

    /// <summary>The gravity the player was made with.</summary>
    public float CreationGravity => _currentGravity;

    public float Gravity => _normalMovement == null ? 0f : _normalMovement.VerticalMovementParameters.Gravity;

    protected override void Awake()
    {
        if (_normalMovement != null)
            _currentGravity = _normalMovement.VerticalMovementParameters.Gravity;
        if (_gravity == null)
            return;
        handler = ChangeGravityHandler;
        subscribed = _gravity;
        subscribed.AddListener(handler);
    }

    protected override void OnDestroy()
    {
        if (subscribed != null)
            subscribed.RemoveListener(handler);
        subscribed = null;
    }

    public void ChangeGravityHandler(ChangeGravityCommand command)
    {
        if (_normalMovement == null)
            return;
        var vertical = _normalMovement.VerticalMovementParameters;
        if (command.DisableModifierGravity)
        {
            vertical.Gravity = _currentGravity;
            return;
        }
        switch (command.CalculationType)
        {
            case ModifierCalculationType.Add:
                vertical.Gravity += command.Value;
                break;
            case ModifierCalculationType.Subtract:
                float result = vertical.Gravity - command.Value;
                vertical.Gravity = result <= 0f ? 1f : result;
                break;
        }
    }
}
