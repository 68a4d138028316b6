using System.Numerics;
using Engine;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// Keeps a bot's name label readable from afar: beyond <see cref="FullSizeDistance"/> from the main camera it
/// grows with the distance, so it keeps about the size it has there on screen, up to <see cref="MaxGrowth"/>
/// times its authored size; nearer it keeps its authored size.
/// </summary>
public sealed class NickNameLabelSize : SceneComponent
{
    public float FullSizeDistance = 12f;
    public float MaxGrowth = 1.8f;

    private Camera _mainCamera;
    private Vector3 _authoredScale;

    protected override void Start()
    {
        _mainCamera = Camera.Main;
        _authoredScale = Transform.LocalScale;
    }

    protected override void LateUpdate()
    {
        if (_mainCamera == null)
        {
            _mainCamera = Camera.Main;
            if (_mainCamera == null)
                return;
        }
        float distance = Vector3.Distance(_mainCamera.Transform.Position, Transform.Position);
        float growth = Math.Clamp(distance / MathF.Max(0.01f, FullSizeDistance), 1f, MathF.Max(1f, MaxGrowth));
        Transform.LocalScale = _authoredScale * growth;
    }
}
