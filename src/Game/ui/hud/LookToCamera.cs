using Engine;

namespace Game.UI.Hud;

/// <summary>Keeps a world-space label or sprite facing the way the main camera looks.</summary>
public class LookToCamera : SceneComponent
{
    private Camera _mainCamera;

    protected override void Start() => _mainCamera = Camera.Main;

    protected override void Update()
    {
        if (_mainCamera == null)
            return;
        var camera = _mainCamera.Transform;
        Transform.LookAt(Transform.Position + camera.Forward, camera.Up);
    }
}
