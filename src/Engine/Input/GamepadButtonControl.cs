namespace Engine;

/// <summary>One button of a gamepad, read as pressed / pressed this frame / released this frame.</summary>
public readonly struct GamepadButtonControl
{
    private readonly GamepadState _state;
    private readonly GamepadButton _button;

    internal GamepadButtonControl(GamepadState state, GamepadButton button)
    {
        _state = state;
        _button = button;
    }

    public bool IsPressed => _state.IsPressed(_button);

    public bool WasPressedThisFrame => _state.WasPressedThisFrame(_button);

    public bool WasReleasedThisFrame => _state.WasReleasedThisFrame(_button);
}
