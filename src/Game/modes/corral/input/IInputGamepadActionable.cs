using Engine;

namespace Game.Scripts.InputSystems;

/// <summary>A scene component that wants a gamepad button of its own, made when a gamepad turns up.</summary>
public interface IInputGamepadActionable
{
    InputAction InitializeInputAction(Gamepad gamepad);
}
