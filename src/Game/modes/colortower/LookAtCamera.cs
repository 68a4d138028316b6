using Engine;

namespace Game.Modes.ColorTower;

/// <summary>Keeps a label turned as the main camera is, so names above the racers always face the screen.</summary>
public class LookAtCamera : SceneComponent
{
    private Camera mainCamera;

    protected override void OnEnable() => mainCamera = Camera.Main;

    protected override void LateUpdate()
    {
        if (mainCamera == null)
            return;
        var view = mainCamera.Transform;
        Transform.Rotation = QuaternionUtil.LookRotation(view.Forward, view.Up);
    }
}
