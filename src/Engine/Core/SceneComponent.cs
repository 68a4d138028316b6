using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. The loop calls only the hooks a type overrides:
/// Awake and OnEnable on creation (inside AddComponent or Instantiate), Start before the first Update,
/// Update / LateUpdate each frame, FixedUpdate each physics step, OnDisable and OnDestroy when destroyed
/// at the end of the frame.
/// </summary>
public abstract class SceneComponent : EngineObject
{
    private bool _enabled = true;
    private CancellationTokenSource _destroyCts;
    internal List<Routine> Routines;

    // Loop bookkeeping, owned by EngineWorld.
    internal Hook Hooks;
    internal Hook ListedMask;
    internal Hook PresentMask;
    internal bool Awoken;
    internal bool Started;
    internal bool PendingStart;
    internal bool EnabledCalled;

    public SceneObject SceneObject { get; private set; }

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => ReferenceEquals(SceneObject, null) ? base.Name : SceneObject.Name;
        set { if (ReferenceEquals(SceneObject, null)) base.Name = value; else SceneObject.Name = value; }
    }

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed) EngineWorld.Current.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && Awoken;

    /// <summary>Cancelled when this component is destroyed; ties tasks to the component's life.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed) return new CancellationToken(true);
            _destroyCts ??= new CancellationTokenSource();
            return _destroyCts.Token;
        }
    }

    public T GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T AddComponent<T>() where T : SceneComponent, new() => SceneObject.AddComponent<T>();

    /// <summary>Starts a routine; it runs synchronously up to its first wait and dies with this component's object.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (routine == null) throw new ArgumentNullException(nameof(routine));
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Error($"Routine '{routine.GetType().Name}' couldn't be started because '{Name}' is inactive or destroyed");
            return null;
        }
        return EngineWorld.Current.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine routine)
    {
        if (routine != null) EngineWorld.Current.Routines.Stop(routine);
    }

    public void StopAllRoutines() => EngineWorld.Current.Routines.StopAll(this);

    /// <summary>Calls a method after a delay of scaled time (a small routine).</summary>
    public void Invoke(Action action, float delaySeconds) => StartRoutine(InvokeAfter(action, delaySeconds));

    private static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>Each frame after LateUpdate: draws and handles the immediate-mode GUI (<see cref="Gui"/>).</summary>
    protected virtual void OnGUI() { }

    internal void Attach(SceneObject owner)
    {
        SceneObject = owner;
        Hooks = HookTable.For(GetType());
    }

    internal void CancelDestroyToken()
    {
        if (_destroyCts == null) return;
        try { _destroyCts.Cancel(); }
        catch (Exception ex) { Log.Exception(ex, $"Cancellation callback of '{Name}'"); }
    }

    // The loop calls hooks through these so that one failing component never stops the frame.
    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.Start: Start(); break;
                case Hook.Update: Update(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.FixedUpdate: FixedUpdate(); break;
                case Hook.OnDestroy: OnDestroy(); break;
                case Hook.OnApplicationQuit: OnApplicationQuit(); break;
                case Hook.OnGUI: OnGUI(); break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{GetType().Name}.{hook} on '{Name}'");
        }
    }

    internal void CallApplication(Hook hook, bool value)
    {
        try
        {
            if (hook == Hook.OnApplicationFocus) OnApplicationFocus(value);
            else if (hook == Hook.OnApplicationPause) OnApplicationPause(value);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{GetType().Name}.{hook} on '{Name}'");
        }
    }

    /// <summary>Delivers a trigger callback (used by the physics step).</summary>
    internal void CallTrigger(Hook hook, Collider other)
    {
        if ((Hooks & hook) == 0 || !IsActiveAndEnabled) return;
        try
        {
            if (hook == Hook.OnTriggerEnter) OnTriggerEnter(other);
            else if (hook == Hook.OnTriggerStay) OnTriggerStay(other);
            else if (hook == Hook.OnTriggerExit) OnTriggerExit(other);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{GetType().Name}.{hook} on '{Name}'");
        }
    }

    /// <summary>Delivers a collision callback (used by the physics step).</summary>
    internal void CallCollision(Hook hook, Collision collision)
    {
        if ((Hooks & hook) == 0 || !IsActiveAndEnabled) return;
        try
        {
            if (hook == Hook.OnCollisionEnter) OnCollisionEnter(collision);
            else if (hook == Hook.OnCollisionStay) OnCollisionStay(collision);
            else if (hook == Hook.OnCollisionExit) OnCollisionExit(collision);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{GetType().Name}.{hook} on '{Name}'");
        }
    }
}
