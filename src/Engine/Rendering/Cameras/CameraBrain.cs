namespace Engine;

/// <summary>
/// Sits on a real camera's object and, after LateUpdate each frame, updates every enabled virtual
/// camera, picks the live one (highest priority, newest on ties) and puts the camera on its pose. When
/// the live camera changes it blends from the previous one (still updating) to the new one over
/// <see cref="DefaultBlend"/>; a change during a blend starts from the pose reached so far.
/// </summary>
public sealed class CameraBrain : SceneComponent
{
    private VirtualCamera _live;
    private VirtualCamera _blendFrom;
    private CameraState _blendFromState;
    private float _blendElapsed;
    private float _blendDuration;
    private bool _blending;
    private CameraBlendDefinition _activeBlend;

    public CameraBlendDefinition DefaultBlend { get; set; } = CameraBlendDefinition.Default;

    /// <summary>Blend and damp on real time rather than game time.</summary>
    public bool IgnoreTimeScale { get; set; }

    public VirtualCamera ActiveVirtualCamera => _live;

    public bool IsBlending => _blending;

    /// <summary>0..1 progress of the running blend (1 when none).</summary>
    public float BlendProgress => _blending && _blendDuration > 0f ? Mathf.Clamp01(_blendElapsed / _blendDuration) : 1f;

    /// <summary>The pose given to the camera at the last update.</summary>
    public CameraState OutputState { get; private set; }

    /// <summary>Raised when the live camera changes: (new, previous).</summary>
    public event Action<VirtualCamera, VirtualCamera> CameraActivated;

    /// <summary>Runs one update (the loop calls this after LateUpdate).</summary>
    public void ManualUpdate()
    {
        var time = EngineWorld.Current.Time;
        float dt = IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
        var rw = RenderWorld.Current;
        var best = UpdateCameras(rw, dt);
        if (best == null) return;

        if (best != _live)
        {
            var previous = _live;
            if (previous != null && DefaultBlend.Style != CameraBlendStyle.Cut && DefaultBlend.Time > 0f)
            {
                _blendFromState = OutputState;
                _blendFrom = _blending ? null : previous;
                _blendElapsed = 0f;
                _blendDuration = DefaultBlend.Time;
                _activeBlend = DefaultBlend;
                _blending = true;
            }
            else _blending = false;
            _live = best;
            RaiseActivated(best, previous);
        }

        var output = best.State;
        if (_blending)
        {
            _blendElapsed += MathF.Max(dt, 0f);
            if (_blendElapsed >= _blendDuration) _blending = false;
            else
            {
                var from = _blendFrom != null && _blendFrom.IsActiveAndEnabled ? _blendFrom.State : _blendFromState;
                output = CameraState.Lerp(from, output, _activeBlend.Ease(_blendElapsed / _blendDuration));
            }
        }
        Apply(output);
    }

    protected override void OnEnable() => RenderWorld.Current.Brains.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Brains.Remove(this);

    private static VirtualCamera UpdateCameras(RenderWorld rw, float dt)
    {
        VirtualCamera best = null;
        var list = rw.VirtualCameras;
        list.BeginPass();
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var v = list[i];
                if (v == null || !v.IsActiveAndEnabled) continue;
                try { v.UpdateCameraState(dt); }
                catch (Exception ex) { Log.Exception(ex, $"Virtual camera '{v.Name}'"); }
                if (best == null || v.Priority > best.Priority || v.Priority == best.Priority && v.ActivationOrder > best.ActivationOrder) best = v;
            }
        }
        finally { list.EndPass(); }
        return best;
    }

    private void Apply(in CameraState s)
    {
        OutputState = s;
        Transform.SetPositionAndRotation(s.Position, s.Rotation);
        var cam = GetComponent<Camera>();
        if (cam == null) return;
        cam.FieldOfView = s.Lens.FieldOfView;
        cam.NearClipPlane = s.Lens.NearClipPlane;
        cam.FarClipPlane = s.Lens.FarClipPlane;
        cam.Orthographic = s.Lens.Orthographic;
        cam.OrthographicSize = s.Lens.OrthographicSize;
    }

    private void RaiseActivated(VirtualCamera now, VirtualCamera previous)
    {
        var handler = CameraActivated;
        if (handler == null) return;
        foreach (Action<VirtualCamera, VirtualCamera> h in handler.GetInvocationList())
        {
            try { h(now, previous); }
            catch (Exception ex) { Log.Exception(ex, "CameraActivated handler"); }
        }
    }
}
