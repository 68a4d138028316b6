/*
 * Read-only view over one GamepadState, which InputState creates together with this view. Stick
 * and trigger properties read the state directly, while each button property builds a small struct
 * that asks the state when queried, so a control kept across frames reports the current frame.
 */
using System.Numerics;

namespace Engine;

/// <summary>The connected gamepad; <see cref="Current"/> is null while none is connected.</summary>
public sealed class Gamepad
{
    private readonly GamepadState _state;

    internal Gamepad(GamepadState state) => _state = state;

    public static Gamepad Current
    {
        // Looks up the running world on each call, so it throws InvalidOperationException when no
        // world exists.
        get
        {
            var s = EngineWorld.Current.InputState;
            return s.Gamepad.Connected ? s.GamepadView : null;
        }
    }

    /// <summary>
    /// Not gated by the connection: a kept reference still returns the last stored stick and
    /// trigger values after a disconnect, whereas buttons read false.
    /// </summary>
    public Vector2 LeftStick => _state.LeftStick;
    public Vector2 RightStick => _state.RightStick;
    public float LeftTrigger => _state.LeftTrigger;
    public float RightTrigger => _state.RightTrigger;

    public GamepadButtonControl ButtonSouth => new(_state, GamepadButton.South);
    public GamepadButtonControl ButtonEast => new(_state, GamepadButton.East);
    public GamepadButtonControl ButtonWest => new(_state, GamepadButton.West);
    public GamepadButtonControl ButtonNorth => new(_state, GamepadButton.North);
    public GamepadButtonControl LeftShoulder => new(_state, GamepadButton.LeftShoulder);
    public GamepadButtonControl RightShoulder => new(_state, GamepadButton.RightShoulder);
    public GamepadButtonControl StartButton => new(_state, GamepadButton.Start);
    public GamepadButtonControl SelectButton => new(_state, GamepadButton.Select);
    public GamepadButtonControl LeftStickButton => new(_state, GamepadButton.LeftStickPress);
    public GamepadButtonControl RightStickButton => new(_state, GamepadButton.RightStickPress);

    public GamepadButtonControl this[GamepadButton button] => new(_state, button);
}
