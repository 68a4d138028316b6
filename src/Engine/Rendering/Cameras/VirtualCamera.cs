using System.Numerics;

namespace Engine;

/// <summary>
/// A camera rig that a <see cref="CameraBrain"/> may put the real camera on: a body places it relative to
/// <see cref="Follow"/>, an aim turns it towards <see cref="LookAt"/>. The live camera is the enabled one
/// with the highest <see cref="Priority"/> (ties: the most recently enabled); a change of live camera
/// blends. The rig moves its own transform to the pose it computes, so damping starts from last frame.
/// </summary>
public class VirtualCamera : SceneComponent
{
    private int _lastUpdateFrame = -1;

    public int Priority { get; set; } = 10;

    public Transform Follow { get; set; }

    public Transform LookAt { get; set; }

    public LensSettings Lens { get; set; } = LensSettings.Default;

    public CameraBody Body { get; set; }

    public CameraAim Aim { get; set; }

    /// <summary>Replaces world up (+Y) for this rig, for example when gravity turns.</summary>
    public Transform WorldUpOverride { get; set; }

    /// <summary>False makes the next update snap instead of damping (set after a teleport).</summary>
    public bool PreviousStateIsValid { get; set; }

    /// <summary>The pose computed at the last update.</summary>
    public CameraState State { get; private set; }

    internal int ActivationOrder;

    public Vector3 WorldUp => !ReferenceEquals(WorldUpOverride, null) && !WorldUpOverride.SceneObject.IsDestroyed ? WorldUpOverride.Up : Vector3.UnitY;

    public bool IsLive => RenderWorld.Current.IsLive(this);

    /// <summary>The body as a given type, or null: <c>GetBody&lt;ThirdPersonFollowBody&gt;()</c>.</summary>
    public T GetBody<T>() where T : CameraBody => Body as T;

    public T GetAim<T>() where T : CameraAim => Aim as T;

    /// <summary>Recomputes the pose (at most once per frame; the brain calls it).</summary>
    public void UpdateCameraState(float deltaTime)
    {
        int frame = EngineWorld.Current.Time.FrameCount;
        if (frame == _lastUpdateFrame) return;
        _lastUpdateFrame = frame;
        float dt = PreviousStateIsValid ? deltaTime : -1f;
        var state = new CameraState(Transform.Position, Transform.Rotation, Lens);
        MutateState(ref state, dt);
        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        State = state;
        PreviousStateIsValid = true;
    }

    /// <summary>Body then aim; rigs with their own placement override this.</summary>
    protected virtual void MutateState(ref CameraState state, float deltaTime)
    {
        Body?.Apply(this, ref state, deltaTime);
        Aim?.Apply(this, ref state, deltaTime);
    }

    /// <summary>Makes the next update snap (for example after the target teleported).</summary>
    public void OnTargetObjectWarped() => PreviousStateIsValid = false;

    protected override void OnEnable()
    {
        var rw = RenderWorld.Current;
        ActivationOrder = ++rw.ActivationCounter;
        PreviousStateIsValid = false;
        rw.VirtualCameras.Add(this);
    }

    protected override void OnDisable() => RenderWorld.Current.VirtualCameras.Remove(this);
}
