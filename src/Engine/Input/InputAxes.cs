namespace Engine;

/// <summary>
/// The named axes of one world. Defaults: "Horizontal" and "Movement X" (D/A, arrows, left stick x),
/// "Vertical" and "Movement Y" (W/S, arrows, left stick y), "Mouse X" and "Mouse Y" (pointer movement,
/// 0.1 per pixel), "Mouse ScrollWheel" (0.1 per notch), "Right Stick X/Y" and the two triggers.
/// Values are raw: no smoothing, so <see cref="Input.GetAxis"/> equals <see cref="Input.GetAxisRaw"/>.
/// </summary>
public sealed class InputAxes
{
    private readonly Dictionary<string, InputAxisDefinition> _axes = new(StringComparer.Ordinal);

    public InputAxes()
    {
        foreach (var name in new[] { "Horizontal", "Movement X" })
            Define(new InputAxisDefinition(name, KeyCode.D, KeyCode.A, KeyCode.RightArrow, KeyCode.LeftArrow, InputAxisSource.LeftStickX));
        foreach (var name in new[] { "Vertical", "Movement Y" })
            Define(new InputAxisDefinition(name, KeyCode.W, KeyCode.S, KeyCode.UpArrow, KeyCode.DownArrow, InputAxisSource.LeftStickY));
        Define(new InputAxisDefinition("Mouse X", Source: InputAxisSource.MouseX, Sensitivity: 0.1f, DeadZone: 0f));
        Define(new InputAxisDefinition("Mouse Y", Source: InputAxisSource.MouseY, Sensitivity: 0.1f, DeadZone: 0f));
        Define(new InputAxisDefinition("Mouse ScrollWheel", Source: InputAxisSource.MouseWheel, Sensitivity: 0.1f, DeadZone: 0f));
        Define(new InputAxisDefinition("Right Stick X", Source: InputAxisSource.RightStickX));
        Define(new InputAxisDefinition("Right Stick Y", Source: InputAxisSource.RightStickY));
        Define(new InputAxisDefinition("Left Trigger", Source: InputAxisSource.LeftTrigger, DeadZone: 0.05f));
        Define(new InputAxisDefinition("Right Trigger", Source: InputAxisSource.RightTrigger, DeadZone: 0.05f));
    }

    /// <summary>Adds or replaces an axis.</summary>
    public void Define(InputAxisDefinition axis) => _axes[axis.Name] = axis;

    public bool IsDefined(string name) => _axes.ContainsKey(name);

    internal float Read(InputState s, string name)
    {
        if (!_axes.TryGetValue(name, out var a)) return 0f;
        float keys = Held(s, a.Positive, a.AltPositive) - Held(s, a.Negative, a.AltNegative);
        float analog = Analog(s, a.Source) * a.Sensitivity;
        if (MathF.Abs(analog) < a.DeadZone) analog = 0f;
        float v = MathF.Abs(analog) > MathF.Abs(keys) ? analog : keys;
        return a.Invert ? -v : v;
    }

    private static float Held(InputState s, KeyCode a, KeyCode b) => a != KeyCode.None && s.Keys[(int)a] || b != KeyCode.None && s.Keys[(int)b] ? 1f : 0f;

    private static float Analog(InputState s, InputAxisSource src)
    {
        var g = s.Gamepad;
        bool pad = g.Connected;
        return src switch
        {
            InputAxisSource.MouseX => s.MouseDelta.X,
            InputAxisSource.MouseY => s.MouseDelta.Y,
            InputAxisSource.MouseWheel => s.ScrollDelta.Y,
            InputAxisSource.LeftStickX when pad => g.LeftStick.X,
            InputAxisSource.LeftStickY when pad => g.LeftStick.Y,
            InputAxisSource.RightStickX when pad => g.RightStick.X,
            InputAxisSource.RightStickY when pad => g.RightStick.Y,
            InputAxisSource.LeftTrigger when pad => g.LeftTrigger,
            InputAxisSource.RightTrigger when pad => g.RightTrigger,
            _ => 0f,
        };
    }
}
