using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Gameplay.World;

/// <summary>The watcher: faces the runners under red, turns its back under green.</summary>
public sealed class GirlAnimator : SceneComponent
{
    // Set by the level template.
    public Transform body;
    public float rotateTime = 0.5f;
    public Vector3 faceToPlayerRotation;
    public Vector3 faceAwayPlayerRotation;

    private Tween _tween;

    public void TurnToPlayer() => Turn(faceToPlayerRotation);

    public void TurnAwayFromPlayer() => Turn(faceAwayPlayerRotation);

    private void Turn(Vector3 euler)
    {
        if (_tween != null)
            _tween.Kill(false);
        _tween = Transform.DoLocalRotate(euler, rotateTime).SetLink(SceneObject);
    }
}
