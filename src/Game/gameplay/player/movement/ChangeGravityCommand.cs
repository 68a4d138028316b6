using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// A change to the player's gravity: <see cref="Value"/> added or subtracted, or, with
/// <see cref="DisableModifierGravity"/>, back to the gravity the player was made with.
/// </summary>
public struct ChangeGravityCommand
{
    public bool DisableModifierGravity;
    public float Value;
    public ModifierCalculationType CalculationType;
}
