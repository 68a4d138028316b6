using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// Moves the follow camera closer or farther by pinching: spreading the fingers brings it closer, closing
/// them sends it away, within the setup's limits. The follow distance approaches the target by a growing
/// fraction each frame and lands on it after 1 / <see cref="CameraZoomSetup.ZoomSpeed"/> seconds.
/// </summary>
public class CameraZoomOutComponent : SceneComponent
{
    // Set by the scene data.
    internal CameraZoomSetup cameraZoomSetup;
    internal VirtualCamera virtualCamera;

    private float currentZoom;
    private IGestureService gestureService;
    private ThirdPersonFollowBody followBody;
    private bool hasChanges;
    private float changesTime;
    private Action<Gesture> onGesture;

    /// <summary>The follow distance being zoomed towards.</summary>
    public float CurrentZoom => currentZoom;

    public bool IsZooming => hasChanges;

    public void OnGestureDetected(Gesture gesture)
    {
        if (gesture.Type != GestureType.TwistIn && gesture.Type != GestureType.TwistOut)
            return;
        if (cameraZoomSetup == null)
            return;
        float target = Mathf.Clamp(currentZoom - gesture.Delta * cameraZoomSetup.ZoomValue, cameraZoomSetup.MinZoom, cameraZoomSetup.MaxZoom);
        if (target == currentZoom)
            return;
        currentZoom = target;
        changesTime = 0f;
        hasChanges = true;
    }

    protected override void Start()
    {
        gestureService = ServiceLocator.Get<IGestureService>();
        followBody = virtualCamera != null ? virtualCamera.GetBody<ThirdPersonFollowBody>() : null;
        if (followBody == null)
        {
            Log.Warning("[CameraZoom] '" + Name + "' has no third-person follow camera to zoom");
            return;
        }
        currentZoom = followBody.CameraDistance;
        if (gestureService == null)
        {
            Log.Warning("[CameraZoom] No gesture service; '" + Name + "' does not zoom");
            return;
        }
        onGesture = OnGestureDetected;
        gestureService.OnTwistGestureDetected += onGesture;
    }

    protected override void LateUpdate()
    {
        if (!hasChanges || cameraZoomSetup == null || !cameraZoomSetup.IsEnableZoom || followBody == null)
            return;
        UpdateDistance();
    }

    protected override void OnDestroy()
    {
        if (gestureService != null && onGesture != null)
            gestureService.OnTwistGestureDetected -= onGesture;
        onGesture = null;
    }

    private void UpdateDistance()
    {
        changesTime = Mathf.Clamp(changesTime + Time.DeltaTime * cameraZoomSetup.ZoomSpeed, 0f, 1f);
        float distance = followBody.CameraDistance;
        followBody.CameraDistance = distance + changesTime * (currentZoom - distance);
        if (changesTime >= 1f)
        {
            hasChanges = false;
            changesTime = 0f;
        }
    }
}
