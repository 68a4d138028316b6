using System.Numerics;

namespace Engine;

/// <summary>
/// Input for tests: keys and buttons are held until released; <see cref="Tap"/> holds a key for exactly
/// one frame, so GetKeyDown sees it once.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _tapped = new();
    private readonly bool[] _mouse = new bool[InputState.MouseButtonCount];
    private readonly HashSet<int> _mouseTapped = new();
    private Vector2 _scroll;

    public Vector2 MousePosition { get; set; }

    public void Hold(KeyCode key) => _held.Add(key);

    public void Release(KeyCode key) => _held.Remove(key);

    public void Tap(KeyCode key) => _tapped.Add(key);

    public void ReleaseAll()
    {
        _held.Clear();
        Array.Clear(_mouse);
    }

    public void HoldMouse(int button) => _mouse[button] = true;

    public void ReleaseMouse(int button) => _mouse[button] = false;

    public void TapMouse(int button) => _mouseTapped.Add(button);

    public void Scroll(float y) => _scroll += new Vector2(0f, y);

    public void Sample(InputState state)
    {
        for (int k = 0; k < (int)KeyCode.Count; k++)
        {
            var key = (KeyCode)k;
            state.SetKey(key, _held.Contains(key) || _tapped.Contains(key));
        }
        _tapped.Clear();
        for (int b = 0; b < InputState.MouseButtonCount; b++) state.SetMouseButton(b, _mouse[b] || _mouseTapped.Contains(b));
        _mouseTapped.Clear();
        state.MousePosition = MousePosition;
        state.ScrollDelta = _scroll;
        _scroll = Vector2.Zero;
    }
}
