/*
 * Reduces an action's bindings to one Vector2 per evaluation and turns changes in it into events.
 * Enable registers the action with the current world's InputActionSystem, which calls Evaluate
 * with the sampled device state. Evaluate stores the value, pressed flag and frame numbers before
 * it raises anything, so handlers already read the new state. ReadValue and the pressed queries
 * only report what the last Evaluate or Disable left behind.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A named action read from its bindings once per frame while enabled ("&lt;Gamepad&gt;/buttonSouth",
/// "&lt;Keyboard&gt;/space", "&lt;Gamepad&gt;/leftStick", a WASD composite...). The binding with the largest
/// magnitude wins. <see cref="Started"/>, <see cref="Performed"/> and <see cref="Canceled"/> fire as it
/// is actuated, performed (each press for buttons, each change for values) and released.
/// </summary>
public sealed class InputAction : IDisposable
{
    /// <summary>
    /// Applies to Button actions only; other types count as pressed at any non-zero value.
    /// </summary>
    internal const float PressPoint = 0.5f;
    private readonly List<InputBinding> _bindings = new();
    private Vector2 _value;
    private bool _pressed;
    private bool _wasPressed;
    /// <summary>
    /// -1 matches no frame counted from zero, so the frame queries are false until a first press or
    /// release.
    /// </summary>
    private int _pressedFrame = -1;
    private int _releasedFrame = -1;

    public InputAction(string name = null, InputActionType type = InputActionType.Value, string binding = null)
    {
        Name = name ?? string.Empty;
        Type = type;
        if (binding != null) AddBinding(binding);
    }

    public string Name { get; }

    public InputActionType Type { get; }

    public bool Enabled { get; private set; }

    /// <summary>
    /// Set by InputActionMap.AddAction; stays null for an action constructed on its own.
    /// </summary>
    public InputActionMap ActionMap { get; internal set; }

    public event Action<InputAction> Started;
    public event Action<InputAction> Performed;
    public event Action<InputAction> Canceled;

    public int BindingCount => _bindings.Count;

    public InputAction AddBinding(string path)
    {
        _bindings.Add(new InputBinding(path));
        return this;
    }

    /// <summary>Four controls composed into a vector (x: right − left, y: up − down), normalised.</summary>
    public InputAction AddVector2Composite(string up, string down, string left, string right)
    {
        _bindings.Add(new InputBinding(up, down, left, right));
        return this;
    }

    public void Enable()
    {
        if (Enabled) return;
        Enabled = true;
        InputActionSystem.Current.Add(this);
    }

    /// <summary>
    /// State is cleared before Canceled is raised, so its handlers read zero and not pressed.
    /// Canceled fires only if the action was held.
    /// </summary>
    public void Disable()
    {
        if (!Enabled) return;
        Enabled = false;
        // InputActionSystem.Current goes through the current world, so removal is skipped when
        // there is none; the state is still reset.
        if (EngineWorld.HasCurrent) InputActionSystem.Current.Remove(this);
        bool wasPressed = _pressed;
        _value = Vector2.Zero;
        _pressed = false;
        if (wasPressed) Raise(Canceled);
    }

    public void Dispose() => Disable();

    /// <summary>The current value as float (x), Vector2 or bool (pressed).</summary>
    public T ReadValue<T>() where T : struct
    {
        // Reinterprets the field without boxing; valid only because the type test has shown T to
        // be Vector2.
        if (typeof(T) == typeof(Vector2)) return Unsafe.As<Vector2, T>(ref _value);
        if (typeof(T) == typeof(float))
        {
            // A button bound to a vector reads its length: (0, 1) gives 1, not its x of 0. Other
            // types give the signed x.
            float f = Type == InputActionType.Button ? Magnitude : _value.X;
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(bool))
        {
            bool b = _pressed;
            return Unsafe.As<bool, T>(ref b);
        }
        throw new NotSupportedException($"Input actions read float, Vector2 or bool, not {typeof(T).Name}");
    }

    public bool IsPressed() => _pressed;

    public bool WasPressedThisFrame() => _pressedFrame == Frame;

    public bool WasReleasedThisFrame() => _releasedFrame == Frame;

    /// <summary>Performed this frame: pressed for buttons, non-zero for values.</summary>
    public bool Triggered => Type == InputActionType.Button ? WasPressedThisFrame() : _value != Vector2.Zero;

    private float Magnitude => _value.Y == 0f ? MathF.Abs(_value.X) : _value.Length();

    private static int Frame => EngineWorld.Current.Time.FrameCount;

    internal void Evaluate(InputState s)
    {
        var best = Vector2.Zero;
        float bestMag = 0f;
        for (int i = 0; i < _bindings.Count; i++)
        {
            var v = _bindings[i].Read(s);
            float m = v.LengthSquared();
            // Squared lengths order the same as lengths. The strict comparison lets the earlier
            // binding keep a tie: a stick at (0.6, 0) scores 0.36 and loses to a key's 1.
            if (m > bestMag)
            {
                bestMag = m;
                best = v;
            }
        }
        var old = _value;
        _value = best;
        _wasPressed = _pressed;
        // The root undoes the squaring for the press point: 0.25 becomes 0.5 and counts as
        // pressed.
        _pressed = Type == InputActionType.Button ? MathF.Sqrt(bestMag) >= PressPoint : bestMag > 0f;
        if (_pressed && !_wasPressed)
        {
            // Recorded before the events so a handler calling WasPressedThisFrame gets true.
            _pressedFrame = Frame;
            Raise(Started);
            Raise(Performed);
        }
        else if (!_pressed && _wasPressed)
        {
            _releasedFrame = Frame;
            Raise(Canceled);
        }
        else if (Type != InputActionType.Button && _pressed && old != _value) Raise(Performed);
    }

    /// <summary>
    /// A throwing handler ends this event's remaining handlers, but the exception is logged here
    /// and the caller carries on.
    /// </summary>
    private void Raise(Action<InputAction> handler)
    {
        if (handler == null) return;
        try { handler(this); }
        catch (Exception ex) { Log.Exception(ex, $"Input action '{Name}' handler"); }
    }
}
