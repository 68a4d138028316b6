using System.Numerics;

namespace Engine;

/// <summary>
/// Device state of one frame and the previous one, from which edges (down/up) follow. Backends write
/// the current values in <see cref="IInputSource.Sample"/>; the game reads through <see cref="Input"/>.
/// Touches: a backend reports the fingers down this frame with <see cref="SetTouchPoint"/>; without
/// any, the held left mouse button stands in as finger 0. Phases and deltas follow from frame to frame.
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

    public const int MaxTouches = 10;

    private readonly bool[] _swallowedKeys = new bool[(int)KeyCode.Count];
    private readonly bool[] _swallowedMouse = new bool[MouseButtonCount];
    private readonly int[] _swallowedFingers = new int[MaxTouches];
    private int _swallowedFingerCount;
    private bool _anySwallowed;
    private Vector2 _previousMouse;
    private bool _hasMouse;
    private readonly (int Id, Vector2 Pos)[] _points = new (int, Vector2)[MaxTouches];
    private int _pointCount;
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private int _touchCount;
    private readonly Touch[] _lastTouches = new Touch[MaxTouches];
    private int _lastTouchCount;

    /// <summary>The first gamepad (backends set <see cref="GamepadState.Connected"/> and its controls).</summary>
    public GamepadState Gamepad { get; } = new();

    internal Gamepad GamepadView { get; }

    public InputAxes Axes { get; } = new();

    public bool CursorVisible { get; set; } = true;

    public CursorLockMode CursorLock { get; set; }

    /// <summary>Set by a backend that reports real touches; off, the mouse stands in for one finger.</summary>
    public bool TouchesFromDevice { get; set; }

    public int TouchCount => _touchCount;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount) throw new ArgumentOutOfRangeException(nameof(index), $"Only {_touchCount} touches this frame");
        return _touches[index];
    }

    public InputState() => GamepadView = new Gamepad(Gamepad);

    /// <summary>Reports a finger held down this frame (pixels, origin bottom-left).</summary>
    public void SetTouchPoint(int fingerId, Vector2 position)
    {
        for (int i = 0; i < _pointCount; i++)
        {
            if (_points[i].Id != fingerId) continue;
            _points[i].Pos = position;
            return;
        }
        if (_pointCount < MaxTouches) _points[_pointCount++] = (fingerId, position);
    }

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
        Gamepad.BeginFrame();
        _pointCount = 0;
    }

    /// <summary>
    /// Everything held in the sample just taken is kept from the game until it is let go: a press made
    /// while the scenes are held must not land as a click or a drag when they resume.
    /// </summary>
    internal void SwallowHeld()
    {
        for (int i = 0; i < Keys.Length; i++) if (Keys[i]) _swallowedKeys[i] = _anySwallowed = true;
        for (int i = 0; i < Mouse.Length; i++) if (Mouse[i]) _swallowedMouse[i] = _anySwallowed = true;
        for (int i = 0; i < _pointCount; i++)
        {
            if (IsSwallowedFinger(_points[i].Id) || _swallowedFingerCount >= MaxTouches) continue;
            _swallowedFingers[_swallowedFingerCount++] = _points[i].Id;
            _anySwallowed = true;
        }
        ScrollDelta = Vector2.Zero;
    }

    private void ApplySwallowed()
    {
        if (!_anySwallowed) return;
        bool any = false;
        for (int i = 0; i < Keys.Length; i++)
        {
            if (!_swallowedKeys[i]) continue;
            if (Keys[i]) { Keys[i] = false; any = true; }
            else _swallowedKeys[i] = false;
        }
        for (int i = 0; i < Mouse.Length; i++)
        {
            if (!_swallowedMouse[i]) continue;
            if (Mouse[i]) { Mouse[i] = false; any = true; }
            else _swallowedMouse[i] = false;
        }
        for (int f = _swallowedFingerCount - 1; f >= 0; f--)
        {
            int id = _swallowedFingers[f];
            if (RemovePoint(id)) { any = true; continue; }
            _swallowedFingers[f] = _swallowedFingers[--_swallowedFingerCount];
        }
        _anySwallowed = any;
    }

    private bool IsSwallowedFinger(int id)
    {
        for (int i = 0; i < _swallowedFingerCount; i++) if (_swallowedFingers[i] == id) return true;
        return false;
    }

    private bool RemovePoint(int id)
    {
        for (int i = 0; i < _pointCount; i++)
        {
            if (_points[i].Id != id) continue;
            _points[i] = _points[--_pointCount];
            return true;
        }
        return false;
    }

    internal void EndSample()
    {
        ApplySwallowed();
        MouseDelta = _hasMouse ? MousePosition - _previousMouse : Vector2.Zero;
        _previousMouse = MousePosition;
        _hasMouse = true;
        if (!TouchesFromDevice && Mouse[0]) SetTouchPoint(0, MousePosition);
        BuildTouches();
    }

    private void BuildTouches()
    {
        Array.Copy(_touches, _lastTouches, _touchCount);
        _lastTouchCount = _touchCount;
        _touchCount = 0;
        for (int i = 0; i < _pointCount; i++)
        {
            var (id, pos) = _points[i];
            int prev = FindLast(id);
            Touch t;
            if (prev < 0 || _lastTouches[prev].Phase is TouchPhase.Ended or TouchPhase.Canceled)
                t = new Touch(id, pos, Vector2.Zero, TouchPhase.Began);
            else
            {
                var delta = pos - _lastTouches[prev].Position;
                t = new Touch(id, pos, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            }
            _touches[_touchCount++] = t;
        }
        for (int i = 0; i < _lastTouchCount && _touchCount < MaxTouches; i++)
        {
            var old = _lastTouches[i];
            if (old.Phase is TouchPhase.Ended or TouchPhase.Canceled || HasPoint(old.FingerId)) continue;
            _touches[_touchCount++] = old with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended };
        }
    }

    private int FindLast(int id)
    {
        for (int i = 0; i < _lastTouchCount; i++) if (_lastTouches[i].FingerId == id) return i;
        return -1;
    }

    private bool HasPoint(int id)
    {
        for (int i = 0; i < _pointCount; i++) if (_points[i].Id == id) return true;
        return false;
    }
}
