using System.Numerics;
using Engine;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// Keeps a bot's name label about the size it has at <see cref="FullSizeDistance"/> from the main camera: it
/// shrinks as the bot comes near, so a bot beside the camera does not fill the view with its name, and grows
/// as it goes away, so a name still reads across the level. Past the two limits it is left to perspective.
/// </summary>
public sealed class NickNameLabelSize : SceneComponent
{
    public float FullSizeDistance = 12f;
    public float MinScale = 0.2f;
    public float MaxScale = 1.8f;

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
        float factor = Math.Clamp(distance / MathF.Max(0.01f, FullSizeDistance), MinScale, MathF.Max(MinScale, MaxScale));
        Transform.LocalScale = _authoredScale * factor;
    }
}
