using System.Numerics;

namespace Engine;

/// <summary>The first gamepad's state this frame and the button state of the previous one.</summary>
public sealed class GamepadState
{
    internal readonly bool[] Buttons = new bool[(int)GamepadButton.Count];
    internal readonly bool[] PreviousButtons = new bool[(int)GamepadButton.Count];

    public bool Connected { get; set; }

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    /// <summary>0 released … 1 fully pulled.</summary>
    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    public void SetButton(GamepadButton button, bool held) => Buttons[(int)button] = held;

    public bool IsPressed(GamepadButton button) => Connected && Buttons[(int)button];

    public bool WasPressedThisFrame(GamepadButton button) => Connected && Buttons[(int)button] && !PreviousButtons[(int)button];

    public bool WasReleasedThisFrame(GamepadButton button) => Connected && !Buttons[(int)button] && PreviousButtons[(int)button];

    internal void BeginFrame()
    {
        Array.Copy(Buttons, PreviousButtons, Buttons.Length);
    }

    /// <summary>Releases every button and centres every stick (a gamepad went away).</summary>
    public void Clear()
    {
        Array.Clear(Buttons);
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
    }
}
