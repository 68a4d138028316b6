/*
 * Copies a float variable into the CameraDistance of a virtual camera's third-person body.
 * OnEnable subscribes and copies once, each change event copies again, and OnDisable unsubscribes,
 * so changes are followed only while the component is enabled.
 */
using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Obby;

/// <summary>Keeps a third-person virtual camera at the distance a float variable holds.</summary>
public class VirtualCameraDistanceChanger : SceneComponent
{
    internal VirtualCamera _camera;
    internal FloatVariable cameraDistance;

    private Action apply;

    protected override void OnEnable()
    {
        if (cameraDistance == null)
            return;
        apply ??= Apply;
        cameraDistance.OnValueChanged += apply;
        // The event reports only later changes, so the current value is applied by hand, including
        // one set while disabled.
        Apply();
    }

    protected override void OnDisable()
    {
        if (cameraDistance != null && apply != null)
            cameraDistance.OnValueChanged -= apply;
    }

    private void Apply()
    {
        if (_camera == null)
            return;
        var body = _camera.GetBody<ThirdPersonFollowBody>();
        if (body == null)
        {
            Log.Warning($"[VirtualCameraDistanceChanger] '{_camera.Name}' has no third-person follow body; the distance is not applied");
            return;
        }
        body.CameraDistance = cameraDistance.Value;
    }
}
