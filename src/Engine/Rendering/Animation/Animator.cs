/*
 * Walks one object through a controller's state graph with at most two states live: the current
 * one and, during a cross-fade, the next one, each with its own clock in seconds. Advance moves
 * the clocks, finishes a due fade, tests transitions and then updates the state behaviours. Direct
 * calls and fired transitions both end in StartFade or SwitchTo, which send the enter and exit
 * callbacks. Parameters are stored by name hash and read by transition conditions and state
 * speeds. Assigning a controller goes through Rebind, which clears them, so set parameters
 * afterwards.
 */
namespace Engine;

/// <summary>
/// Plays the states of an animator controller: parameters (float, int, bool, trigger) drive its
/// transitions, <see cref="CrossFade"/> and <see cref="Play"/> switch states directly, and
/// <see cref="Speed"/> scales playback. Animators advance after routines and before LateUpdate, so
/// LateUpdate code and renderers can read the current state and normalised time to pose a character.
/// Parameters work without a controller too (they are simply stored).
/// </summary>
public sealed class Animator : SceneComponent
{
    /// <summary>
    /// Floats, ints and bools share this store as floats (a bool is 1 or 0), so ints beyond
    /// 16,777,216 can lose their low digits.
    /// </summary>
    private readonly Dictionary<int, float> _values = new();
    /// <summary>
    /// A trigger is set while its hash is in here; it stays until a fired transition consumes it,
    /// ResetTrigger removes it or Rebind clears it.
    /// </summary>
    private readonly HashSet<int> _triggers = new();
    private AnimatorController _controller;
    /// <summary>
    /// Null after Rebind, until Advance enters the default state or a direct call picks one.
    /// </summary>
    private AnimatorState _current;
    private float _currentTime;
    /// <summary>
    /// Non-null only while a cross-fade runs; the clock and fade fields below count only then.
    /// </summary>
    private AnimatorState _next;
    private float _nextTime;
    private float _fadeDuration;
    private float _fadeElapsed;

    public AnimatorController RuntimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
        }
    }

    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public bool HasController => _controller;

    public bool IsInTransition(int layerIndex = 0) => _next != null;

    /// <summary>0..1 progress of the running cross-fade (0 when none).</summary>
    public float TransitionProgress => _next == null || _fadeDuration <= 0f ? 0f : Mathf.Clamp01(_fadeElapsed / _fadeDuration);

    public string CurrentStateName => _current?.Name ?? string.Empty;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0) => Info(_current, _currentTime);

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex = 0) => Info(_next, _nextTime);

    /// <summary>Stable hash of a parameter or state name (the same in every run).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            // FNV-1a taken over UTF-16 chars, relying on uint wrap-around. string.GetHashCode
            // would not do, as it differs between runs. Case matters, and null hashes like an
            // empty name.
            uint h = 2166136261;
            foreach (char c in name ?? string.Empty) h = (h ^ c) * 16777619;
            return (int)h;
        }
    }

    // ---- parameters ----

    public void SetFloat(string name, float value) => _values[StringToHash(name)] = value;
    public void SetFloat(int id, float value) => _values[id] = value;
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int id) => Value(id);

    public void SetInteger(string name, int value) => _values[StringToHash(name)] = value;
    public void SetInteger(int id, int value) => _values[id] = value;
    public int GetInteger(string name) => (int)Value(StringToHash(name));
    public int GetInteger(int id) => (int)Value(id);

    public void SetBool(string name, bool value) => _values[StringToHash(name)] = value ? 1f : 0f;
    public void SetBool(int id, bool value) => _values[id] = value ? 1f : 0f;
    public bool GetBool(string name) => Value(StringToHash(name)) != 0f;
    public bool GetBool(int id) => Value(id) != 0f;

    public void SetTrigger(string name) => _triggers.Add(StringToHash(name));
    public void SetTrigger(int id) => _triggers.Add(id);
    public void ResetTrigger(string name) => _triggers.Remove(StringToHash(name));
    public void ResetTrigger(int id) => _triggers.Remove(id);
    public bool IsTriggerSet(string name) => _triggers.Contains(StringToHash(name));

    public bool HasState(int layerIndex, int stateHash) => _controller && _controller.Graph.FindState(stateHash) != null;

    // ---- direct control ----

    /// <summary>Switches to a state at once, at <paramref name="normalizedTime"/> into it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime);

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f)
    {
        var state = Find(stateHash);
        if (state == null) return;
        // Cleared before the switch so that the exit and enter callbacks already see no transition
        // running.
        _next = null;
        SwitchTo(state, normalizedTime * LengthOf(state));
    }

    /// <summary>Blends into a state over <paramref name="normalizedDuration"/> of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        var state = Find(StringToHash(stateName));
        if (state == null) return;
        // The duration is a fraction of the current state's length, the offset a fraction of the
        // target's: 0.25 from a 2 s state fades for 0.5 s.
        StartFade(state, normalizedDuration * (_current != null ? LengthOf(_current) : 1f), normalizedTimeOffset * LengthOf(state));
    }

    /// <summary>Blends into a state over <paramref name="seconds"/>.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float fixedTimeOffset = 0f)
    {
        var state = Find(StringToHash(stateName));
        if (state == null) return;
        StartFade(state, seconds, fixedTimeOffset);
    }

    /// <summary>Back to the default state with every parameter at its default.</summary>
    public void Rebind()
    {
        _values.Clear();
        _triggers.Clear();
        _current = null;
        _next = null;
        if (!_controller) return;
        // Triggers get no default; they live in their own set and start unset.
        foreach (var p in _controller.Graph.Parameters)
            if (p.Type != AnimatorControllerParameterType.Trigger) _values[p.NameHash] = p.DefaultValue;
    }

    /// <summary>Advances playback by <paramref name="deltaTime"/> seconds (the loop calls this each frame).</summary>
    public void Advance(float deltaTime)
    {
        if (!_controller) return;
        var graph = _controller.Graph;
        if (_current == null)
        {
            if (graph.DefaultState == null) return;
            SwitchTo(graph.DefaultState, 0f);
        }
        float dt = deltaTime * Speed;
        // Taken before the clock moves, because the looping exit-time test compares positions on
        // both sides of the step.
        float before = Normalized(_current, _currentTime);
        _currentTime += dt * StateSpeed(_current);
        if (_next != null)
        {
            _nextTime += dt * StateSpeed(_next);
            // The fade follows the animator's Speed but not the states' speeds: a 0.25 s fade at
            // Speed 2 ends after 0.125 s, and at Speed 0 it stands still.
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration) CompleteFade();
        }
        // No transition is tested during a fade, so a trigger set meanwhile waits. One that fires
        // here starts before the updates below, so its target is entered and updated in the same
        // call.
        if (_next == null) CheckTransitions(graph, before);
        CallUpdate(_current, _currentTime);
        if (_next != null) CallUpdate(_next, _nextTime);
    }

    /// <summary>
    /// Disabling only takes the animator off the list; state, clocks and parameters remain, so
    /// enabling it again carries on from there.
    /// </summary>
    protected override void OnEnable() => RenderWorld.Current.Animators.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Animators.Remove(this);

    private void CheckTransitions(AnimatorController graph, float before)
    {
        float now = Normalized(_current, _currentTime);
        var list = graph.Transitions;
        // Pass 0 tries the any-state transitions and pass 1 those leaving the current state, so
        // any-state ones win. Within a pass the order of adding decides, and the first match ends
        // the search.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var t = list[i];
                bool anyState = t.From == null;
                if (pass == 0 ? !anyState : anyState) continue;
                if (!anyState && t.From != _current) continue;
                if (anyState && t.To == _current && !t.CanTransitionToSelf) continue;
                if (t.HasExitTime && !PassedExitTime(t.ExitTime, before, now, _current)) continue;
                if (!ConditionsHold(t)) continue;
                // Consumed before the fade starts, so a trigger that an enter or exit callback
                // sets again survives for a later transition.
                ConsumeTriggers(t);
                StartFade(t.To, t.Duration, 0f);
                return;
            }
        }
    }

    /// <summary>
    /// A looping motion with an exit time below 1 passes only in the step that crosses that point
    /// of a cycle: with exit 0.5, going from 1.4 to 1.6 passes (floor 1.1 over floor 0.9), but 1.6
    /// to 1.8 does not. If the conditions fail at that step, the next chance is a cycle later. The
    /// before == 0 case lets an exit time of 0 pass in the first step. Otherwise each step from the
    /// exit time on passes.
    /// </summary>
    private static bool PassedExitTime(float exit, float before, float now, AnimatorState state)
    {
        if (now < exit) return false;
        if (state.Motion && state.Motion.Loop && exit < 1f)
            return MathF.Floor(now - exit) > MathF.Floor(before - exit) || before == 0f && now >= exit;
        return true;
    }

    /// <summary>
    /// All conditions must hold, so an empty list holds at once. Reading a trigger here does not
    /// consume it, and an unlisted mode fails the transition.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            int id = StringToHash(c.Parameter);
            bool isTrigger = IsTriggerParameter(id);
            float v = isTrigger ? (_triggers.Contains(id) ? 1f : 0f) : Value(id);
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            int id = StringToHash(c.Parameter);
            if (IsTriggerParameter(id)) _triggers.Remove(id);
        }
    }

    /// <summary>
    /// A parameter the controller does not declare counts as a trigger only while it is set as one;
    /// otherwise its stored value is used.
    /// </summary>
    private bool IsTriggerParameter(int id)
    {
        var p = _controller.Graph.FindParameter(id);
        return p != null ? p.Type == AnimatorControllerParameterType.Trigger : _triggers.Contains(id);
    }

    private void StartFade(AnimatorState state, float seconds, float offsetSeconds)
    {
        // With nothing to blend from, or no time to blend in, the change is immediate.
        if (_current == null || seconds <= 0f)
        {
            _next = null;
            SwitchTo(state, offsetSeconds);
            return;
        }
        // Only two states can be live, so a running fade is cut short: its target becomes current,
        // the old state gets its exit, and the new fade starts from there.
        if (_next != null) CompleteFade();
        _next = state;
        _nextTime = offsetSeconds;
        _fadeDuration = seconds;
        _fadeElapsed = 0f;
        CallEnter(_next, _nextTime);
    }

    /// <summary>
    /// Needs a non-null _next. The incoming clock carries over, so the motion does not restart, and
    /// no enter is sent because StartFade sent it when the fade began.
    /// </summary>
    private void CompleteFade()
    {
        var old = _current;
        float oldTime = _currentTime;
        _current = _next;
        _currentTime = _nextTime;
        _next = null;
        CallExit(old, oldTime);
    }

    /// <summary>
    /// Fields change before the callbacks run, so both see the new state as current; the old
    /// state's time is kept aside for its exit call.
    /// </summary>
    private void SwitchTo(AnimatorState state, float timeSeconds)
    {
        var old = _current;
        float oldTime = _currentTime;
        _current = state;
        _currentTime = timeSeconds;
        if (old != null) CallExit(old, oldTime);
        CallEnter(state, timeSeconds);
    }

    /// <summary>
    /// Logs and returns null when there is no controller or no such state; callers then leave
    /// playback untouched.
    /// </summary>
    private AnimatorState Find(int hash)
    {
        if (!_controller)
        {
            Log.Warning($"Animator on '{Name}' has no controller to play states on");
            return null;
        }
        var s = _controller.Graph.FindState(hash);
        if (s == null) Log.Warning($"Animator on '{Name}': no state with hash {hash}");
        return s;
    }

    private float Value(int id) => _values.TryGetValue(id, out var v) ? v : 0f;

    private float LengthOf(AnimatorState s)
    {
        // Asks the controller rather than the state, so an override's replacement clip sets the
        // length. The floor of 0.0001 keeps Normalized from dividing by zero; without a clip a
        // state lasts 1 s.
        var clip = _controller ? _controller.ClipFor(s) : s.Motion;
        return clip ? MathF.Max(clip.Length, 0.0001f) : 1f;
    }

    /// <summary>
    /// Leaves out the animator's own Speed, which Advance has already put into dt. A speed
    /// parameter that was never set reads as 0 and holds the state still.
    /// </summary>
    private float StateSpeed(AnimatorState s) => s.SpeedParameter == null ? s.Speed : s.Speed * Value(StringToHash(s.SpeedParameter));

    /// <summary>
    /// Not wrapped at 1: 5 s into a 2 s clip gives 2.5, and exit times count on those whole cycles.
    /// </summary>
    private float Normalized(AnimatorState s, float seconds) => s == null ? 0f : seconds / LengthOf(s);

    private AnimatorStateInfo Info(AnimatorState s, float seconds)
        => s == null ? default : new AnimatorStateInfo(s, Normalized(s, seconds), LengthOf(s), s.Speed * Speed);

    /// <summary>
    /// Each behaviour has its own try, so one that throws is logged and the rest still run. Looping
    /// by index lets a callback add behaviours to the list, which would make a foreach throw.
    /// </summary>
    private void CallEnter(AnimatorState s, float t)
    {
        for (int i = 0; i < s.Behaviours.Count; i++)
        {
            try { s.Behaviours[i].OnStateEnter(this, Info(s, t), 0); }
            catch (Exception ex) { Log.Exception(ex, $"State behaviour enter '{s.Name}' on '{Name}'"); }
        }
    }

    private void CallUpdate(AnimatorState s, float t)
    {
        for (int i = 0; i < s.Behaviours.Count; i++)
        {
            try { s.Behaviours[i].OnStateUpdate(this, Info(s, t), 0); }
            catch (Exception ex) { Log.Exception(ex, $"State behaviour update '{s.Name}' on '{Name}'"); }
        }
    }

    private void CallExit(AnimatorState s, float t)
    {
        for (int i = 0; i < s.Behaviours.Count; i++)
        {
            try { s.Behaviours[i].OnStateExit(this, Info(s, t), 0); }
            catch (Exception ex) { Log.Exception(ex, $"State behaviour exit '{s.Name}' on '{Name}'"); }
        }
    }
}
