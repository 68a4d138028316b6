using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Core;

/// <summary>A call-to-action that shrinks from full size a few times, rests, and starts again, in real time.</summary>
public class PulsUIObject : SceneComponent
{
    public Transform _transform;
    public int _loopCount = 4;
    public float _restartTime = 2f;
    public float _duration = 0.6f;
    public bool _isAutoStart;
    public Vector3 _finishScale = new(0.8f);
    private Vector3 _startScale = Vector3.One;
    private bool startScaleTaken;
    private Tween _scaleTween;
    private Tween _timeTween;

    private Transform Target => _transform != null ? _transform : Transform;

    protected override void Start()
    {
        // An auto-start pulse has already taken it on enable; the scale now would be mid-pulse.
        if (startScaleTaken)
            return;
        _startScale = Target.LocalScale;
        startScaleTaken = true;
    }

    protected override void OnEnable()
    {
        if (_isAutoStart)
            StartPuls();
    }

    protected override void OnDisable() => StopPuls();

    public void StartPuls()
    {
        StopPuls();
        if (!startScaleTaken)
        {
            // Enabled before the first frame: the scale to come back to is the authored one.
            _startScale = Target.LocalScale;
            startScaleTaken = true;
        }
        Target.LocalScale = Vector3.One;
        _scaleTween = Target.DoScale(_finishScale, _duration)
            .SetEase(Ease.Linear)
            .SetLoops(_loopCount, LoopType.Restart)
            .SetLink(this)
            .OnComplete(OnPulsesDone);
    }

    public void StopPuls()
    {
        if (startScaleTaken)
            Target.LocalScale = _startScale;
        if (_scaleTween != null && _scaleTween.IsActive())
            _scaleTween.Kill();
        if (_timeTween != null && _timeTween.IsActive())
            _timeTween.Kill();
        _scaleTween = null;
        _timeTween = null;
    }

    private void OnPulsesDone() => _timeTween = Tween.DelayedCall(_restartTime, StartPuls, ignoreTimeScale: true).SetLink(this);
}
