using Engine;
using Engine.UI;

namespace Game.Scripts.Objects;

/// <summary>
/// Something the player's observer can come near: its hidden canvas (prices, buttons) shows only while the
/// observer touches it, and both its canvases keep their text turned to the camera.
/// </summary>
public class ObservedObject : SceneComponent
{
    public Canvas permanentСanvas;
    public Canvas hiddenСanvas;
    public Transform cameraTransform;
    public PlayerHome playerHome;
    public Transform permanentCameraTransform;

    protected override void Awake()
    {
        var collider = GetComponent<Collider>();
        if (collider != null) collider.IsTrigger = true;
        if (hiddenСanvas != null) hiddenСanvas.SceneObject.SetActive(false);
        var observer = FindObjectOfType<Observer>();
        if (observer != null) permanentCameraTransform = observer.CameraTransform;
    }

    protected override void Update()
    {
        if (hiddenСanvas != null && cameraTransform != null) Face(hiddenСanvas.Transform, cameraTransform);
        if (permanentСanvas == null) return;
        if (permanentCameraTransform != null) Face(permanentСanvas.Transform, permanentCameraTransform);
        else permanentСanvas.Transform.Rotation = System.Numerics.Quaternion.Identity;
    }

    public virtual void OnObservedEnter(Observer observer)
    {
        cameraTransform = observer.CameraTransform;
        playerHome = observer.PlayerHome;
        if (hiddenСanvas != null) hiddenСanvas.SceneObject.SetActive(true);
    }

    public virtual void OnObservedExit(Observer observer)
    {
        if (cameraTransform == observer.CameraTransform) cameraTransform = null;
        if (hiddenСanvas != null) hiddenСanvas.SceneObject.SetActive(false);
    }

    // Looking at the camera puts the canvas's back to it; the half turn makes the text read the right way.
    private static void Face(Transform canvas, Transform camera)
    {
        canvas.LookAt(camera.Position);
        canvas.Rotate(new System.Numerics.Vector3(0f, 180f, 0f));
    }
}
