using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Scripts.Objects;

/// <summary>A creature's body language: a breathing sway while idle, a squash for each hop, a pulse while gliding.</summary>
public class ZubbinAnimator : SceneComponent
{
    public Transform animatedRoot;
    public float minIdleScale = 1.02f;
    public float maxIdleScale = 1.06f;
    public float minIdleDuration = 1f;
    public float maxIdleDuration = 1.4f;
    public float minIdleRotation = 1f;
    public float maxIdleRotation = 3f;

    private float _idleRotation;
    private float _idleDuration;
    private float _idleScale;
    private Sequence _idleCycle;
    private Sequence _moveCycle;
    private Action _playIdle;

    public float IdleScale => _idleScale;

    public bool Moving => _moveCycle != null && _moveCycle.IsActive();

    protected override void Awake() => _playIdle = PlayIdleCycle;

    protected override void Start()
    {
        _idleScale = GameRandom.Range(minIdleScale, maxIdleScale);
        _idleDuration = GameRandom.Range(minIdleDuration, maxIdleDuration);
        _idleRotation = GameRandom.Range(minIdleRotation, maxIdleRotation);
        PlayIdleCycle();
    }

    public void PlayIdleCycle()
    {
        if (animatedRoot == null) return;
        float r = GameRandom.Range(0, 2) == 0 ? -_idleRotation : _idleRotation;
        Kill(ref _idleCycle);
        _idleCycle = Tween.Sequence()
            .Append(animatedRoot.DoScale(new Vector3(1f, _idleScale, 1f), _idleDuration).SetEase(Ease.InOutSine))
            .Join(animatedRoot.DoLocalRotate(new Vector3(0f, 0f, r), _idleDuration, RotateMode.LocalAxisAdd).SetEase(Ease.InOutSine))
            .Append(animatedRoot.DoScale(new Vector3(1f, 1f / _idleScale, 1f), _idleDuration).SetEase(Ease.InOutSine))
            .Join(animatedRoot.DoLocalRotate(new Vector3(0f, 0f, -r), _idleDuration, RotateMode.LocalAxisAdd).SetEase(Ease.InOutSine))
            .AppendCallback(_playIdle)
            .SetLink(SceneObject);
    }

    public void PlayJumpAnim(float duration)
    {
        if (animatedRoot == null) return;
        Kill(ref _idleCycle);
        Kill(ref _moveCycle);
        float h = duration / 2f;
        _moveCycle = Tween.Sequence()
            .Append(animatedRoot.DoScaleY(1.2f, h).SetEase(Ease.OutQuad))
            .Join(animatedRoot.DoScaleX(0.9f, h).SetEase(Ease.OutQuad))
            .Append(animatedRoot.DoScaleY(1f, h).SetEase(Ease.InQuad))
            .Join(animatedRoot.DoScaleX(1f, h).SetEase(Ease.InQuad))
            .AppendCallback(_playIdle)
            .SetLink(SceneObject);
    }

    public void PlayLinearMoveAnim()
    {
        if (animatedRoot == null || Moving) return;
        Kill(ref _idleCycle);
        _moveCycle = Tween.Sequence()
            .Append(animatedRoot.DoScale(1.05f, 0.2f).SetEase(Ease.InOutSine))
            .Append(animatedRoot.DoScale(1f, 0.2f).SetEase(Ease.InOutSine))
            .AppendCallback(_playIdle)
            .SetLink(SceneObject);
    }

    protected override void OnDestroy()
    {
        Kill(ref _idleCycle);
        Kill(ref _moveCycle);
    }

    private static void Kill(ref Sequence sequence)
    {
        if (sequence != null && sequence.IsActive()) sequence.Kill();
        sequence = null;
    }
}
