/*
 * Turns binding paths into small values that InputBinding can read without touching strings again.
 * Parse splits a path at its first slash, picks the device, then looks the rest up in a switch or
 * in one of two static name tables. Whatever it can't match comes back as the default value, whose
 * kind is None. Device and control names match whatever their case.
 */
namespace Engine;

/// <summary>A readable control named by a binding path such as "&lt;Gamepad&gt;/leftStick".</summary>
internal enum InputControlKind
{
    /// <summary>
    /// Must stay the zero member: Parse returns default for a failed parse, and callers test for
    /// this kind.
    /// </summary>
    None,
    Key,
    MouseButton,
    MouseDelta,
    MousePosition,
    MouseScroll,
    GamepadButton,
    LeftStick,
    RightStick,
    LeftTrigger,
    RightTrigger,
    Dpad,
}

/// <summary>A parsed binding path: the kind of control and, for keys and buttons, which one.</summary>
internal readonly record struct InputControl(InputControlKind Kind, int Index)
{
    /// <summary>
    /// Several names may map to one button. The "dpad/up" style keys contain a slash of their own,
    /// which works because Parse cuts only at the first one.
    /// </summary>
    private static readonly Dictionary<string, GamepadButton> PadButtons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["buttonSouth"] = GamepadButton.South, ["a"] = GamepadButton.South, ["cross"] = GamepadButton.South,
        ["buttonEast"] = GamepadButton.East, ["b"] = GamepadButton.East, ["circle"] = GamepadButton.East,
        ["buttonWest"] = GamepadButton.West, ["x"] = GamepadButton.West, ["square"] = GamepadButton.West,
        ["buttonNorth"] = GamepadButton.North, ["y"] = GamepadButton.North, ["triangle"] = GamepadButton.North,
        ["leftShoulder"] = GamepadButton.LeftShoulder, ["rightShoulder"] = GamepadButton.RightShoulder,
        ["start"] = GamepadButton.Start, ["select"] = GamepadButton.Select,
        ["leftStickPress"] = GamepadButton.LeftStickPress, ["rightStickPress"] = GamepadButton.RightStickPress,
        ["dpad/up"] = GamepadButton.DpadUp, ["dpad/down"] = GamepadButton.DpadDown,
        ["dpad/left"] = GamepadButton.DpadLeft, ["dpad/right"] = GamepadButton.DpadRight,
    };

    /// <summary>
    /// Built once, when the type is initialised, and only read afterwards.
    /// </summary>
    private static readonly Dictionary<string, KeyCode> KeyNames = BuildKeyNames();

    /// <summary>Parses "&lt;Device&gt;/control"; an unknown path gives <see cref="InputControlKind.None"/>.</summary>
    public static InputControl Parse(string path)
    {
        // Null and empty paths give None instead of throwing, as does a path without a slash.
        if (string.IsNullOrEmpty(path)) return default;
        int slash = path.IndexOf('/');
        if (slash < 0) return default;
        // "<Gamepad>/dpad/up" gives device "Gamepad" and control "dpad/up". The brackets are
        // optional, since they are only trimmed off.
        string device = path.Substring(0, slash).Trim('<', '>', ' ');
        string control = path.Substring(slash + 1);
        switch (device.ToLowerInvariant())
        {
            case "keyboard":
                return KeyNames.TryGetValue(control, out var key) ? new InputControl(InputControlKind.Key, (int)key) : default;
            case "mouse":
            case "pointer":
                // The control is lower-cased first, so the patterns here must be written in lower
                // case or they can't match. For buttons the index is the position in the sampled
                // mouse button array; for the other kinds it is unused.
                return control.ToLowerInvariant() switch
                {
                    "leftbutton" or "press" => new InputControl(InputControlKind.MouseButton, 0),
                    "rightbutton" => new InputControl(InputControlKind.MouseButton, 1),
                    "middlebutton" => new InputControl(InputControlKind.MouseButton, 2),
                    "delta" => new InputControl(InputControlKind.MouseDelta, 0),
                    "position" => new InputControl(InputControlKind.MousePosition, 0),
                    "scroll" => new InputControl(InputControlKind.MouseScroll, 0),
                    _ => default,
                };
            case "gamepad":
                // Sticks, triggers and the whole d-pad are matched before the button table. "dpad"
                // therefore reads as a vector, while "dpad/left" falls through to a single button.
                switch (control.ToLowerInvariant())
                {
                    case "leftstick": return new InputControl(InputControlKind.LeftStick, 0);
                    case "rightstick": return new InputControl(InputControlKind.RightStick, 0);
                    case "lefttrigger": return new InputControl(InputControlKind.LeftTrigger, 0);
                    case "righttrigger": return new InputControl(InputControlKind.RightTrigger, 0);
                    case "dpad": return new InputControl(InputControlKind.Dpad, 0);
                }
                // The index is the enum's numeric value, which InputBinding uses to index the
                // gamepad's button array, so the two must stay in step.
                return PadButtons.TryGetValue(control, out var b) ? new InputControl(InputControlKind.GamepadButton, (int)b) : default;
            default:
                return default;
        }
    }

    private static Dictionary<string, KeyCode> BuildKeyNames()
    {
        var d = new Dictionary<string, KeyCode>(StringComparer.OrdinalIgnoreCase);
        // Relies on the letter codes being consecutive in KeyCode: 'c' gives KeyCode.A + 2. The
        // digits and function keys below need the same of their ranges.
        for (char c = 'a'; c <= 'z'; c++) d[c.ToString()] = KeyCode.A + (c - 'a');
        for (int i = 0; i <= 9; i++)
        {
            // Each digit gets two names, so "5" and "digit5" both give KeyCode.Alpha0 + 5.
            d[i.ToString()] = KeyCode.Alpha0 + i;
            d["digit" + i] = KeyCode.Alpha0 + i;
        }
        // Function keys count from 1, hence the offset: "f1" is F1 + 0 and "f12" is F1 + 11.
        for (int i = 1; i <= 12; i++) d["f" + i] = KeyCode.F1 + (i - 1);
        // A key missing from this table can't be bound, because Parse finds keyboard controls only
        // here.
        d["space"] = KeyCode.Space; d["enter"] = KeyCode.Return; d["escape"] = KeyCode.Escape; d["tab"] = KeyCode.Tab;
        d["backspace"] = KeyCode.Backspace; d["delete"] = KeyCode.Delete; d["insert"] = KeyCode.Insert;
        d["home"] = KeyCode.Home; d["end"] = KeyCode.End; d["pageUp"] = KeyCode.PageUp; d["pageDown"] = KeyCode.PageDown;
        d["upArrow"] = KeyCode.UpArrow; d["downArrow"] = KeyCode.DownArrow; d["leftArrow"] = KeyCode.LeftArrow; d["rightArrow"] = KeyCode.RightArrow;
        d["leftShift"] = KeyCode.LeftShift; d["rightShift"] = KeyCode.RightShift;
        d["leftCtrl"] = KeyCode.LeftControl; d["rightCtrl"] = KeyCode.RightControl;
        d["leftAlt"] = KeyCode.LeftAlt; d["rightAlt"] = KeyCode.RightAlt;
        d["minus"] = KeyCode.Minus; d["equals"] = KeyCode.Equals; d["comma"] = KeyCode.Comma; d["period"] = KeyCode.Period;
        d["slash"] = KeyCode.Slash; d["backquote"] = KeyCode.BackQuote;
        return d;
    }
}
