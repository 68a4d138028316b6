using System.Numerics;

namespace Engine;

/// <summary>What the player pressed this frame. Axes "Horizontal" and "Vertical" follow WASD and the arrows.</summary>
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
        switch (name)
        {
            case "Horizontal":
                return Axis(s, KeyCode.D, KeyCode.RightArrow) - Axis(s, KeyCode.A, KeyCode.LeftArrow);
            case "Vertical":
                return Axis(s, KeyCode.W, KeyCode.UpArrow) - Axis(s, KeyCode.S, KeyCode.DownArrow);
            case "Mouse X":
                return s.MouseDelta.X * 0.1f;
            case "Mouse Y":
                return s.MouseDelta.Y * 0.1f;
            case "Mouse ScrollWheel":
                return s.ScrollDelta.Y * 0.1f;
            default:
                return 0f;
        }
    }

    private static float Axis(InputState s, KeyCode a, KeyCode b) => s.Keys[(int)a] || s.Keys[(int)b] ? 1f : 0f;

    /// <summary>Sets a virtual axis (for example from an on-screen stick); 0 clears it.</summary>
    public static void SetVirtualAxis(string name, float value) => S.VirtualAxes[name] = value;
}
