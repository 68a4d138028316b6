/*
 * Holds controls parsed once from their paths and reads them from the sampled input state on
 * demand. InputAction calls Read for each binding on each evaluation; a composite reads its four
 * parts through the same ReadControl path as a single control and combines them into one vector.
 */
using System.Numerics;

namespace Engine;

/// <summary>One binding of an action: a single control, or four keys/buttons composed into a 2D vector.</summary>
internal sealed class InputBinding
{
    public InputBinding(string path)
    {
        Path = path;
        Control = InputControl.Parse(path);
        // The binding is kept all the same; a control of kind None always reads as zero.
        if (Control.Kind == InputControlKind.None) Log.Error($"Unknown input binding path '{path}'");
    }

    public InputBinding(string up, string down, string left, string right)
    {
        Path = $"2DVector({up},{down},{left},{right})";
        IsComposite = true;
        Up = InputControl.Parse(up);
        Down = InputControl.Parse(down);
        Left = InputControl.Parse(left);
        Right = InputControl.Parse(right);
    }

    public string Path { get; }
    public bool IsComposite { get; }
    public InputControl Control { get; }
    public InputControl Up { get; }
    public InputControl Down { get; }
    public InputControl Left { get; }
    public InputControl Right { get; }

    public Vector2 Read(InputState s)
    {
        if (!IsComposite) return ReadControl(s, Control);
        // Opposite parts cancel: left and right held together give x = 0.
        var v = new Vector2(Scalar(s, Right) - Scalar(s, Left), Scalar(s, Up) - Scalar(s, Down));
        // Only vectors longer than 1 are shortened: up and right give (1, 1), which becomes about
        // (0.71, 0.71), while a half-pulled trigger keeps its 0.5.
        return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }

    /// <summary>
    /// Keys, buttons and triggers report on x, so x alone is enough for a composite part; a stick
    /// used as one adds only its horizontal axis.
    /// </summary>
    private static float Scalar(InputState s, InputControl c) => ReadControl(s, c).X;

    private static Vector2 ReadControl(InputState s, InputControl c)
    {
        var g = s.Gamepad;
        switch (c.Kind)
        {
            case InputControlKind.Key: return s.Keys[c.Index] ? Vector2.UnitX : Vector2.Zero;
            case InputControlKind.MouseButton: return s.Mouse[c.Index] ? Vector2.UnitX : Vector2.Zero;
            case InputControlKind.MouseDelta: return s.MouseDelta;
            case InputControlKind.MousePosition: return s.MousePosition;
            case InputControlKind.MouseScroll: return s.ScrollDelta;
        }
        // Keyboard and mouse kinds have returned above, so they work without a gamepad; the kinds
        // below read zero until one is connected.
        if (!g.Connected) return Vector2.Zero;
        switch (c.Kind)
        {
            case InputControlKind.GamepadButton: return g.Buttons[c.Index] ? Vector2.UnitX : Vector2.Zero;
            case InputControlKind.LeftStick: return g.LeftStick;
            case InputControlKind.RightStick: return g.RightStick;
            case InputControlKind.LeftTrigger: return new Vector2(g.LeftTrigger, 0f);
            case InputControlKind.RightTrigger: return new Vector2(g.RightTrigger, 0f);
            case InputControlKind.Dpad:
                // Built from four buttons, each axis being -1, 0 or 1. A diagonal stays (1, 1), as
                // nothing normalises it here.
                float x = (g.Buttons[(int)GamepadButton.DpadRight] ? 1f : 0f) - (g.Buttons[(int)GamepadButton.DpadLeft] ? 1f : 0f);
                float y = (g.Buttons[(int)GamepadButton.DpadUp] ? 1f : 0f) - (g.Buttons[(int)GamepadButton.DpadDown] ? 1f : 0f);
                return new Vector2(x, y);
            default: return Vector2.Zero;
        }
    }
}
