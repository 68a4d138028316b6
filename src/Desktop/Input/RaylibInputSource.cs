/*
 * Copies the devices' present state into the engine's InputState each time Sample is called. Keys
 * go through a table built once, then come the mouse, the gamepad and lastly the cursor, where the
 * flow turns round: ApplyCursor reads what the state asks for and passes it to raylib. While a
 * full-screen advertisement is visible, Sample releases the keys and mouse buttons and goes no
 * further. The only memory between calls is the cursor mode last applied.
 */
using System.Numerics;
using Engine;
using Raylib_cs;
using GamepadButton = Engine.GamepadButton;

namespace Desktop.Input;

/// <summary>
/// Reads raylib's keyboard, mouse, wheel and first gamepad into the engine's input state. The mouse
/// stands in for the one touch (the engine derives it from the left button). Pointer visibility and
/// lock follow <see cref="Cursor"/>.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    /// <summary>
    /// Indexed by the engine's KeyCode and holding raylib's key. Entries that BuildKeyMap leaves
    /// unset are KeyboardKey.Null, which Sample skips.
    /// </summary>
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    /// <summary>
    /// The cursor mode last sent to raylib; ApplyCursor compares against it so that raylib is
    /// called only on a change. Code elsewhere that changed the cursor directly would leave these
    /// two fields out of step.
    /// </summary>
    private bool _locked;
    private bool _hidden;

    public void Sample(InputState state)
    {
        // A full-screen advertisement is modal: the game sees nothing pressed while it is up.
        if (Platform.Ads.MediationSdk.Overlay.IsVisible)
        {
            ReleaseAll(state);
            return;
        }
        // Index 0 is passed over here and in ReleaseAll, so both loops cover the same range of key
        // codes.
        for (int k = 1; k < KeyMap.Length; k++)
        {
            var key = KeyMap[k];
            if (key != KeyboardKey.Null) state.SetKey((KeyCode)k, Raylib.IsKeyDown(key));
        }
        state.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        var m = Raylib.GetMousePosition();
        // Raylib counts y down from the top edge while the engine's position counts up from the
        // bottom. In a window 720 high, a pointer at y 100 is stored as 620.
        state.MousePosition = new Vector2(m.X, Raylib.GetScreenHeight() - m.Y);
        state.ScrollDelta = Raylib.GetMouseWheelMoveV();
        // Marks that no touches are supplied here, leaving the engine to derive the one touch from
        // the left button set above.
        state.TouchesFromDevice = false;
        SampleGamepad(state.Gamepad);
        ApplyCursor(state);
    }

    /// <summary>
    /// Only gamepad 0 is read. With none available the pad is cleared and the method ends before
    /// any button or axis is queried.
    /// </summary>
    private static void SampleGamepad(GamepadState pad)
    {
        pad.Connected = Raylib.IsGamepadAvailable(0);
        if (!pad.Connected)
        {
            pad.Clear();
            return;
        }
        Button(pad, GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown);
        Button(pad, GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight);
        Button(pad, GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft);
        Button(pad, GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp);
        Button(pad, GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1);
        Button(pad, GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1);
        Button(pad, GamepadButton.LeftTriggerButton, Raylib_cs.GamepadButton.LeftTrigger2);
        Button(pad, GamepadButton.RightTriggerButton, Raylib_cs.GamepadButton.RightTrigger2);
        Button(pad, GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft);
        Button(pad, GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight);
        Button(pad, GamepadButton.LeftStickPress, Raylib_cs.GamepadButton.LeftThumb);
        Button(pad, GamepadButton.RightStickPress, Raylib_cs.GamepadButton.RightThumb);
        Button(pad, GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp);
        Button(pad, GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown);
        Button(pad, GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft);
        Button(pad, GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight);
        // Raylib's sticks point y down and its triggers rest at -1.
        pad.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        pad.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        // Rescales -1..1 to 0..1: a trigger at rest gives (-1 + 1) * 0.5 = 0, half way gives 0.5,
        // and fully pressed gives 1.
        pad.LeftTrigger = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        pad.RightTrigger = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1f) * 0.5f;
    }

    private static void Button(GamepadState pad, GamepadButton ours, Raylib_cs.GamepadButton theirs) => pad.SetButton(ours, Raylib.IsGamepadButtonDown(0, theirs));

    /// <summary>
    /// Handles the lock before visibility, because raylib's lock calls change visibility too. A
    /// change of either is sent once, not every frame.
    /// </summary>
    private void ApplyCursor(InputState state)
    {
        bool lockNow = state.CursorLock == CursorLockMode.Locked;
        if (lockNow != _locked)
        {
            _locked = lockNow;
            if (lockNow) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            // DisableCursor also hides the pointer and EnableCursor shows it again, so the record
            // follows. If the game unlocks while still wanting the pointer hidden, this becomes
            // false, the check below sees a difference and HideCursor is called.
            _hidden = lockNow;
        }
        // While locked the pointer is hidden anyway; a visibility request made meanwhile takes
        // effect after unlocking.
        if (_locked) return;
        bool hide = !state.CursorVisible;
        if (hide == _hidden) return;
        _hidden = hide;
        if (hide) Raylib.HideCursor();
        else Raylib.ShowCursor();
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        // Sized by KeyCode.Count so that a key code can be used directly as the index. A key
        // missing from the lines below stays Null, so Sample does not report it.
        var map = new KeyboardKey[(int)KeyCode.Count];
        // These four loops rely on both enums numbering each run of keys consecutively and in the
        // same order: i = 2 pairs the third letter of one with the third of the other. Reordering
        // KeyCode would silently mismatch keys.
        for (int i = 0; i < 26; i++) map[(int)KeyCode.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) map[(int)KeyCode.F1 + i] = KeyboardKey.F1 + i;
        for (int i = 0; i < 10; i++) map[(int)KeyCode.Keypad0 + i] = KeyboardKey.Kp0 + i;
        map[(int)KeyCode.Space] = KeyboardKey.Space;
        map[(int)KeyCode.Return] = KeyboardKey.Enter;
        map[(int)KeyCode.Escape] = KeyboardKey.Escape;
        map[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
        map[(int)KeyCode.Tab] = KeyboardKey.Tab;
        map[(int)KeyCode.Delete] = KeyboardKey.Delete;
        map[(int)KeyCode.Insert] = KeyboardKey.Insert;
        map[(int)KeyCode.Home] = KeyboardKey.Home;
        map[(int)KeyCode.End] = KeyboardKey.End;
        map[(int)KeyCode.PageUp] = KeyboardKey.PageUp;
        map[(int)KeyCode.PageDown] = KeyboardKey.PageDown;
        map[(int)KeyCode.UpArrow] = KeyboardKey.Up;
        map[(int)KeyCode.DownArrow] = KeyboardKey.Down;
        map[(int)KeyCode.LeftArrow] = KeyboardKey.Left;
        map[(int)KeyCode.RightArrow] = KeyboardKey.Right;
        map[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
        map[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
        map[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
        map[(int)KeyCode.RightControl] = KeyboardKey.RightControl;
        map[(int)KeyCode.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)KeyCode.RightAlt] = KeyboardKey.RightAlt;
        map[(int)KeyCode.Minus] = KeyboardKey.Minus;
        map[(int)KeyCode.Equals] = KeyboardKey.Equal;
        map[(int)KeyCode.Comma] = KeyboardKey.Comma;
        map[(int)KeyCode.Period] = KeyboardKey.Period;
        map[(int)KeyCode.Slash] = KeyboardKey.Slash;
        map[(int)KeyCode.BackQuote] = KeyboardKey.Grave;
        return map;
    }

    private static void ReleaseAll(InputState state)
    {
        // Writes a release for unmapped codes too, so nothing held when the advertisement appeared
        // stays down in the state.
        for (int k = 1; k < KeyMap.Length; k++) state.SetKey((KeyCode)k, false);
        for (int b = 0; b < InputState.MouseButtonCount; b++) state.SetMouseButton(b, false);
    }
}
