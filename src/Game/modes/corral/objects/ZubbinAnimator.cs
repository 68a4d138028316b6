/*
 * Loops tweens over animatedRoot: a sway that starts itself again, interrupted by a hop's squash
 * or a glide's pulse. Start draws the sway's size, pace and tilt, then plays the first sway. Each
 * cycle ends in the _playIdle callback, so the body falls back to swaying unaided; Awake must have
 * set that delegate before a cycle is built. Hop and glide share one sequence and one set of
 * tweeners, so a running one is either killed or left to finish before the next is built.
 */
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
    // One set of handles per cycle, carried over from one cycle to the next: a creature sways, glides and
    // hops for as long as it lives, and each cycle would otherwise leave its handles behind.
    private readonly Sequence _idleHandle = Tween.SpareSequence();
    private readonly Sequence _moveHandle = Tween.SpareSequence();
    private readonly Tweener[] _idleParts = Spares();
    private readonly Tweener[] _moveParts = Spares();

    public float IdleScale => _idleScale;

    /// <summary>
    /// True during a hop or a glide; the idle sway doesn't count.
    /// </summary>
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
        // The side of the tilt is drawn anew for each cycle. The second half adds -r to the first
        // half's r, so a full cycle ends at the angle it began with.
        float r = GameRandom.Range(0, 2) == 0 ? -_idleRotation : _idleRotation;
        Kill(ref _idleCycle);
        var parts = _idleParts;
        // With _idleScale at 1.04 the height goes to 1.04, then to 1 / 1.04, about 0.96, and the
        // next cycle rises from there.
        _idleCycle = Tween.Sequence(_idleHandle)
            .Append(animatedRoot.DoScale(new Vector3(1f, _idleScale, 1f), _idleDuration, parts[0]).SetEase(Ease.InOutSine))
            .Join(animatedRoot.DoLocalRotate(new Vector3(0f, 0f, r), _idleDuration, RotateMode.LocalAxisAdd, parts[1]).SetEase(Ease.InOutSine))
            .Append(animatedRoot.DoScale(new Vector3(1f, 1f / _idleScale, 1f), _idleDuration, parts[2]).SetEase(Ease.InOutSine))
            .Join(animatedRoot.DoLocalRotate(new Vector3(0f, 0f, -r), _idleDuration, RotateMode.LocalAxisAdd, parts[3]).SetEase(Ease.InOutSine))
            .AppendCallback(_playIdle)
            .SetLink(SceneObject);
    }

    public void PlayJumpAnim(float duration)
    {
        if (animatedRoot == null) return;
        Kill(ref _idleCycle);
        // A new hop cuts short a hop or glide still running, since both are built on _moveHandle
        // and _moveParts.
        Kill(ref _moveCycle);
        // Half the time stretches and half settles: a 0.6 s hop is 1.2 tall and 0.9 wide at 0.3 s,
        // then returns to 1.
        float h = duration / 2f;
        var parts = _moveParts;
        _moveCycle = Tween.Sequence(_moveHandle)
            .Append(animatedRoot.DoScaleY(1.2f, h, parts[0]).SetEase(Ease.OutQuad))
            .Join(animatedRoot.DoScaleX(0.9f, h, parts[1]).SetEase(Ease.OutQuad))
            .Append(animatedRoot.DoScaleY(1f, h, parts[2]).SetEase(Ease.InQuad))
            .Join(animatedRoot.DoScaleX(1f, h, parts[3]).SetEase(Ease.InQuad))
            .AppendCallback(_playIdle)
            .SetLink(SceneObject);
    }

    public void PlayLinearMoveAnim()
    {
        // Calls made while moving are ignored, so the 0.4 s pulse runs to its end instead of
        // restarting each time.
        if (animatedRoot == null || Moving) return;
        Kill(ref _idleCycle);
        var parts = _moveParts;
        _moveCycle = Tween.Sequence(_moveHandle)
            .Append(animatedRoot.DoScale(1.05f, 0.2f, parts[0]).SetEase(Ease.InOutSine))
            .Append(animatedRoot.DoScale(1f, 0.2f, parts[1]).SetEase(Ease.InOutSine))
            .AppendCallback(_playIdle)
            .SetLink(SceneObject);
    }

    /// <summary>Stops both cycles and stands the body straight at its own size, as a creature put away for reuse is kept.</summary>
    public void Stop()
    {
        // Killed first: a tween still running would overwrite the scale and rotation set below.
        Kill(ref _idleCycle);
        Kill(ref _moveCycle);
        if (animatedRoot == null) return;
        animatedRoot.LocalScale = Vector3.One;
        animatedRoot.LocalRotation = Quaternion.Identity;
    }

    protected override void OnDestroy()
    {
        Kill(ref _idleCycle);
        Kill(ref _moveCycle);
    }

    /// <summary>
    /// The sway and the hop use four tweeners each, the glide only the first two; a cycle with more
    /// parts needs a longer array.
    /// </summary>
    private static Tweener[] Spares()
    {
        var spares = new Tweener[4];
        for (int i = 0; i < spares.Length; i++) spares[i] = Tween.Spare();
        return spares;
    }

    /// <summary>
    /// Clears the field too, so a second call does nothing.
    /// </summary>
    private static void Kill(ref Sequence sequence)
    {
        if (sequence != null && sequence.IsActive()) sequence.Kill();
        sequence = null;
    }
}
