using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Gameplay.World;

/// <summary>
/// Fades the level's music out as the camera comes near a spot, silent within the inner radius, so that
/// a place with its own sound (a radio, a stage) is heard alone.
/// </summary>
public class BackgroundMusicFade : SceneComponent
{
    // Set by the level.
    internal float startFadeOutRadius = 15f;
    internal float disableRadius = 5f;

    private IBackgroundMusicService _backgroundMusicService;
    private Camera _cam;
    private float _lastVolume = 1f;

    protected override void Start()
    {
        _backgroundMusicService = ServiceLocator.Get<IBackgroundMusicService>();
        _cam = Camera.Main;
    }

    protected override void Update()
    {
        if (_cam == null)
            _cam = Camera.Main;
        if (_cam == null || _backgroundMusicService == null)
            return;
        float target = TargetVolume(Vector3.Distance(_cam.Transform.Position, Transform.Position));
        if (MathF.Abs(target - _lastVolume) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(target), MathF.Abs(_lastVolume)), float.Epsilon * 8f))
            return;
        _lastVolume = target;
        _backgroundMusicService.SetVolume(target);
    }

    public float TargetVolume(float distance)
    {
        if (distance <= disableRadius)
            return 0f;
        if (distance >= startFadeOutRadius)
            return 1f;
        if (startFadeOutRadius == disableRadius)
            return 0f;
        return Mathf.Clamp01((distance - disableRadius) / (startFadeOutRadius - disableRadius));
    }
}
