using System.Numerics;

namespace Engine;

/// <summary>
/// What the player pressed this frame: keys, mouse, touches (the mouse stands in for one finger),
/// the gamepad and the named axes of <see cref="InputAxes"/> ("Horizontal", "Vertical", "Movement X/Y",
/// "Mouse X/Y"...). Down and up are true only in the frame the state changed.
/// </summary>
public static class Input
{
    private static InputState S => EngineWorld.Current.InputState;

    public static bool GetKey(KeyCode key) => S.Keys[(int)key];

    public static bool GetKeyDown(KeyCode key) => S.Keys[(int)key] && !S.PreviousKeys[(int)key];

    public static bool GetKeyUp(KeyCode key) => !S.Keys[(int)key] && S.PreviousKeys[(int)key];

    public static bool AnyKey
    {
        get
        {
            var keys = S.Keys;
            for (int i = 1; i < keys.Length; i++) if (keys[i]) return true;
            return S.Mouse[0] || S.Mouse[1] || S.Mouse[2];
        }
    }

    public static bool GetMouseButton(int button) => (uint)button < InputState.MouseButtonCount && S.Mouse[button];

    public static bool GetMouseButtonDown(int button) => (uint)button < InputState.MouseButtonCount && S.Mouse[button] && !S.PreviousMouse[button];

    public static bool GetMouseButtonUp(int button) => (uint)button < InputState.MouseButtonCount && !S.Mouse[button] && S.PreviousMouse[button];

    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public static Vector2 MousePosition => S.MousePosition;

    public static Vector2 MouseScrollDelta => S.ScrollDelta;

    /// <summary>Axis value in [-1, 1]: "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel" or a virtual axis.</summary>
    public static float GetAxis(string name) => GetAxisRaw(name);

    public static float GetAxisRaw(string name)
    {
        var s = S;
        if (s.VirtualAxes.TryGetValue(name, out var v) && v != 0f) return v;
        return s.Axes.Read(s, name);
    }

    /// <summary>Adds or replaces a named axis of the current world.</summary>
    public static void DefineAxis(InputAxisDefinition axis) => S.Axes.Define(axis);

    /// <summary>Fingers on the screen this frame, including those that lifted since the last one.</summary>
    public static int TouchCount => S.TouchCount;

    public static Touch GetTouch(int index) => S.GetTouch(index);

    public static bool TouchSupported => true;

    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Sets a virtual axis (for example from an on-screen stick); 0 clears it.</summary>
    public static void SetVirtualAxis(string name, float value) => S.VirtualAxes[name] = value;
}
