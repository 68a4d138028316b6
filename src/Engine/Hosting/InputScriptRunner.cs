using System.Numerics;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Plays a developer input script into the real game. It sits in front of the world's input device:
/// each frame the device is sampled as usual, then the script's held keys and its pointer gesture are
/// laid over it, so the game's own event system and input reading see them like a player's. Frames
/// and seconds (unscaled game time) count from the first sample after it is installed, without the
/// frames in which the scenes are held. A UI element
/// missing at its step is logged as an error and the script goes on.
/// </summary>
public sealed class InputScriptRunner : IInputSource
{
    private const int DragSteps = 10;

    private readonly IReadOnlyList<InputScriptStep> _steps;
    private readonly EngineWorld _world;
    private readonly TimeState _time;
    private readonly IInputSource _device;
    private readonly UiTargeting _targets;
    private readonly Action<string> _shot;
    private readonly List<KeyCode> _keys = new();
    private readonly List<int> _keysUntilFrame = new();
    private readonly List<double> _keysUntilSeconds = new();
    private int _next;
    private int _frame = -1;
    private double _startTime = double.NaN;
    private double _seconds;
    private InputScriptStep _gesture;
    private int _gestureFrame;
    private Vector2 _gestureStart;

    /// <param name="shot">Writes a screenshot of the current frame to a path; null where nothing is drawn.</param>
    private InputScriptRunner(EngineWorld world, InputScript script, Action<string> shot)
    {
        _steps = script.Steps;
        _world = world;
        _time = world.Time;
        _device = world.InputSource;
        _targets = new UiTargeting(UiSystem.For(world));
        _shot = shot;
    }

    /// <summary>Puts a runner in front of the world's current input device.</summary>
    public static InputScriptRunner Install(EngineWorld world, InputScript script, Action<string> shot)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(script);
        var runner = new InputScriptRunner(world, script, shot);
        world.InputSource = runner;
        return runner;
    }

    /// <summary>True once every step has run and nothing is still held.</summary>
    public bool Finished => _next >= _steps.Count && _gesture == null && _keys.Count == 0;

    public void Sample(InputState state)
    {
        // The script plays against the game: while the scenes are held it waits with them.
        if (_world.ScenesHeld)
        {
            if (_device != null) _device.Sample(state);
            return;
        }
        _frame++;
        if (double.IsNaN(_startTime)) _startTime = _time.UnscaledTime;
        _seconds = _time.UnscaledTime - _startTime;
        if (_device != null) _device.Sample(state);
        while (_next < _steps.Count && IsDue(_steps[_next])) Begin(_steps[_next++]);
        ApplyKeys(state);
        ApplyGesture(state);
    }

    private bool IsDue(InputScriptStep step) => step.Seconds is float at ? _seconds >= at : _frame >= step.Frame;

    private void Begin(InputScriptStep step)
    {
        switch (step.Action)
        {
            case InputScriptAction.Key:
                _keys.Add(step.Key);
                _keysUntilFrame.Add(step.HoldSeconds.HasValue ? int.MaxValue : _frame + step.Frames - 1);
                _keysUntilSeconds.Add(step.HoldSeconds is float hold ? _seconds + hold : double.PositiveInfinity);
                break;
            case InputScriptAction.Click:
            case InputScriptAction.Drag:
                BeginGesture(step);
                break;
            case InputScriptAction.Shot:
                if (_shot == null) Log.Info($"Script line {step.Line}: nothing is drawn without a window, shot '{step.Path}' skipped");
                else _shot(step.Path);
                break;
            case InputScriptAction.Quit:
                Log.Info($"Script line {step.Line}: quit");
                Application.Quit();
                break;
        }
    }

    private void BeginGesture(InputScriptStep step)
    {
        if (_gesture != null)
        {
            Log.Error($"Script line {step.Line}: the {_gesture.Action} of line {_gesture.Line} still holds the pointer; step skipped");
            return;
        }
        try
        {
            _gestureStart = step.Point ?? _targets.ReachablePoint(step.Target);
        }
        catch (InvalidOperationException ex)
        {
            Log.Error($"Script line {step.Line}: {step.Action} {step.TargetText}: {ex.Message}; step skipped");
            return;
        }
        _gesture = step;
        _gestureFrame = _frame;
    }

    private void ApplyKeys(InputState state)
    {
        for (int i = _keys.Count - 1; i >= 0; i--)
        {
            if (_frame <= _keysUntilFrame[i] && _seconds < _keysUntilSeconds[i]) continue;
            // A device resamples its own keys each frame; without one the state keeps what was set.
            if (_device == null) state.SetKey(_keys[i], false);
            _keys.RemoveAt(i);
            _keysUntilFrame.RemoveAt(i);
            _keysUntilSeconds.RemoveAt(i);
        }
        for (int i = 0; i < _keys.Count; i++) state.SetKey(_keys[i], true);
    }

    // A click moves onto the point, presses, releases; a drag moves, presses, moves in even steps, releases.
    private void ApplyGesture(InputState state)
    {
        if (_gesture == null) return;
        int t = _frame - _gestureFrame;
        int release = _gesture.Action == InputScriptAction.Click ? 2 : DragSteps + 2;
        var position = _gestureStart;
        if (_gesture.Action == InputScriptAction.Drag && t >= 2) position += _gesture.Delta * (Math.Min(t - 1, DragSteps) / (float)DragSteps);
        state.MousePosition = position;
        state.SetMouseButton(0, t > 0 && t < release);
        if (t >= release) _gesture = null;
    }
}
