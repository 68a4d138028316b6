/*
 * Feeds scripted devices into the engine through the same Sample call that a real backend answers.
 * Callers change the fields between frames; Sample then copies them into InputState, after its
 * BeginFrame has saved the previous buttons and before EndSample derives pointer motion and
 * touches. Holds, fingers, sticks and the pointer persist across samples, while taps and scroll
 * are used up by one.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Input for tests: keys and buttons are held until released; <see cref="Tap"/> holds a key for exactly
/// one frame, so GetKeyDown sees it once. Fingers put down with <see cref="TouchDown"/> stay until
/// <see cref="TouchUp"/>; while any finger is scripted the mouse no longer stands in for a touch.
/// A gamepad counts as connected after <see cref="ConnectGamepad"/>.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> _held = new();
    /// <summary>
    /// A set, so two taps before one sample count once, and tapping a key already held gives no new
    /// down edge.
    /// </summary>
    private readonly HashSet<KeyCode> _tapped = new();
    private readonly bool[] _mouse = new bool[InputState.MouseButtonCount];
    private readonly HashSet<int> _mouseTapped = new();
    private Vector2 _scroll;
    private readonly Dictionary<int, Vector2> _fingers = new();
    private readonly HashSet<GamepadButton> _padHeld = new();
    private readonly HashSet<GamepadButton> _padTapped = new();
    private bool _padConnected;

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    public void TouchDown(int fingerId, Vector2 position) => _fingers[fingerId] = position;

    /// <summary>
    /// Moves only a finger that is already down; an unknown id is ignored rather than starting a
    /// touch.
    /// </summary>
    public void TouchMove(int fingerId, Vector2 position)
    {
        if (_fingers.ContainsKey(fingerId)) _fingers[fingerId] = position;
    }

    public void TouchUp(int fingerId) => _fingers.Remove(fingerId);

    public void ConnectGamepad(bool connected = true) => _padConnected = connected;

    public void HoldGamepadButton(GamepadButton button) => _padHeld.Add(button);

    public void ReleaseGamepadButton(GamepadButton button) => _padHeld.Remove(button);

    public void TapGamepadButton(GamepadButton button) => _padTapped.Add(button);

    public Vector2 MousePosition { get; set; }

    public void Hold(KeyCode key) => _held.Add(key);

    public void Release(KeyCode key) => _held.Remove(key);

    public void Tap(KeyCode key) => _tapped.Add(key);

    /// <summary>
    /// Covers held keys and mouse buttons only; queued taps, fingers and gamepad input stay.
    /// </summary>
    public void ReleaseAll()
    {
        _held.Clear();
        Array.Clear(_mouse);
    }

    public void HoldMouse(int button) => _mouse[button] = true;

    public void ReleaseMouse(int button) => _mouse[button] = false;

    public void TapMouse(int button) => _mouseTapped.Add(button);

    /// <summary>
    /// Adds up until the next sample: two calls with 1 give a scroll delta of 2 for that frame.
    /// </summary>
    public void Scroll(float y) => _scroll += new Vector2(0f, y);

    public void Sample(InputState state)
    {
        for (int k = 0; k < (int)KeyCode.Count; k++)
        {
            var key = (KeyCode)k;
            state.SetKey(key, _held.Contains(key) || _tapped.Contains(key));
        }
        // Cleared only after the copy, so the next sample writes false and yields the up edge. A
        // held frame samples too and uses up the tap.
        _tapped.Clear();
        for (int b = 0; b < InputState.MouseButtonCount; b++) state.SetMouseButton(b, _mouse[b] || _mouseTapped.Contains(b));
        _mouseTapped.Clear();
        state.MousePosition = MousePosition;
        state.ScrollDelta = _scroll;
        _scroll = Vector2.Zero;
        state.TouchesFromDevice = _fingers.Count > 0;
        foreach (var kv in _fingers) state.SetTouchPoint(kv.Key, kv.Value);
        var pad = state.Gamepad;
        pad.Connected = _padConnected;
        pad.LeftStick = LeftStick;
        pad.RightStick = RightStick;
        pad.LeftTrigger = LeftTrigger;
        pad.RightTrigger = RightTrigger;
        for (int b = 0; b < (int)GamepadButton.Count; b++)
        {
            var button = (GamepadButton)b;
            // A button held before connecting shows as pressed in the frame the pad connects; a
            // tap made while disconnected is dropped.
            pad.SetButton(button, _padConnected && (_padHeld.Contains(button) || _padTapped.Contains(button)));
        }
        _padTapped.Clear();
    }
}
