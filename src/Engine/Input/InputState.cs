using System.Numerics;

namespace Engine;

/// <summary>
/// Device state of one frame and the previous one, from which edges (down/up) follow. Backends write
/// the current values in <see cref="IInputSource.Sample"/>; the game reads through <see cref="Input"/>.
/// </summary>
public sealed class InputState
{
    public const int MouseButtonCount = 3;

    internal readonly bool[] Keys = new bool[(int)KeyCode.Count];
    internal readonly bool[] PreviousKeys = new bool[(int)KeyCode.Count];
    internal readonly bool[] Mouse = new bool[MouseButtonCount];
    internal readonly bool[] PreviousMouse = new bool[MouseButtonCount];

    /// <summary>Pointer position in pixels, origin at the bottom-left of the screen, y up.</summary>
    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; internal set; }

    /// <summary>Wheel movement this frame (y: positive away from the user).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Axis values set directly by a backend or an on-screen control (name to value).</summary>
    public Dictionary<string, float> VirtualAxes { get; } = new(StringComparer.Ordinal);

    private Vector2 _previousMouse;
    private bool _hasMouse;

    public void SetKey(KeyCode key, bool held) => Keys[(int)key] = held;

    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button < MouseButtonCount) Mouse[button] = held;
    }

    internal void BeginFrame()
    {
        Array.Copy(Keys, PreviousKeys, Keys.Length);
        Array.Copy(Mouse, PreviousMouse, Mouse.Length);
        ScrollDelta = Vector2.Zero;
    }

    internal void EndSample()
    {
        MouseDelta = _hasMouse ? MousePosition - _previousMouse : Vector2.Zero;
        _previousMouse = MousePosition;
        _hasMouse = true;
    }
}
