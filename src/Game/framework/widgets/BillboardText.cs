using System.Numerics;
using Engine;

namespace BrantelFramework;

/// <summary>
/// A world-space text that keeps facing the same way as the camera, so it reads left to right from wherever
/// the camera stands. A mirrored x scale is undone, since mirrored text never reads.
/// </summary>
public class BillboardText : SceneComponent
{
    private Camera mainCamera;

    protected override void Awake()
    {
        var scale = Transform.LocalScale;
        if (scale.X < 0f)
            Transform.LocalScale = scale with { X = -scale.X };
    }

    protected override void OnEnable() => mainCamera = Camera.Main;

    protected override void LateUpdate()
    {
        if (mainCamera == null)
            return;
        Transform.Forward = mainCamera.Transform.Forward;
    }
}
