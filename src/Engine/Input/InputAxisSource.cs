namespace Engine;

/// <summary>Which analogue control feeds a named axis besides its keys.</summary>
public enum InputAxisSource
{
    None,
    MouseX,
    MouseY,
    MouseWheel,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
