using BrantelFramework;
using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// The old keyboard wiring of the player, kept as data only: the input service owns the live keyboard, so
/// this does nothing at run time.
/// </summary>
public class PCInput : SceneComponent
{
    internal bool inputIfCursorLocked;
    // The left mouse button.
    internal int moveCameraKey;
    internal string moveAction = "Movement";
    internal string lookAction = "Look";
    internal string jumpAction = "Jump";
    internal InputData inputData;
    internal BoolVariable moveLocked;
    internal BoolVariable lookLocked;
    internal float sensitivity = 1f;
    internal float pcSensitivityMultiplier = 1f;
    internal bool isCursorHided;
}
