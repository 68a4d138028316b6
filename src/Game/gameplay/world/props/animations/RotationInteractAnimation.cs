using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Gameplay.World;

/// <summary>
/// Turns the object by an offset (about its own axes or the world's) or onto its placed rotation turned by
/// the offset; with yoyo it turns back. The play ends when the turn does, so the prop can be used again.
/// </summary>
public class RotationInteractAnimation : BaseInteractAnimation
{
    public Vector3 rotationOffset;
    public float duration = 0.5f;
    public bool useLocalRotation = true;
    public bool relative = true;
    public bool yoyo;

    private Quaternion _defaultRotation;
    private Tween _rotationTween;
    private Action _finish;

    protected override void Awake()
    {
        _defaultRotation = useLocalRotation ? Transform.LocalRotation : Transform.Rotation;
    }

    protected override void PlayInternal()
    {
        if (_rotationTween != null)
            _rotationTween.Kill();
        Tweener turn;
        if (relative)
            turn = Transform.DoRotate(rotationOffset, duration, useLocalRotation ? RotateMode.LocalAxisAdd : RotateMode.WorldAxisAdd);
        else
        {
            var to = _defaultRotation * QuaternionUtil.Euler(rotationOffset);
            turn = useLocalRotation ? Transform.DoLocalRotateQuaternion(to, duration) : Transform.DoRotateQuaternion(to, duration);
        }
        turn.SetEase(Ease.OutCubic).SetLink(this).OnComplete(_finish ??= Finish);
        if (yoyo)
            turn.SetLoops(2, LoopType.Yoyo);
        _rotationTween = turn;
    }

    public override void ResetAnimation()
    {
    }
}
