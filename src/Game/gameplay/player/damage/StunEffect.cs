using Engine;
using Engine.Tweening;
using Game.Gameplay.World.Bots;

namespace Game.Gameplay.Player;

/// <summary>A timed stun with a particle effect, counted in real time. Starting it raises nothing: the caller sets its own stun state.</summary>
public class StunEffect : SceneComponent, IStunEffect
{
    // Set by the template.
    internal float _timeStan = 2f;
    internal ParticleSystem _stunParticle;

    private Tween _tween;
    // A handle of the component's own, handed back for the next stun's timer once its own has ended.
    private Tween _spentTween = Tween.Spare();
    private Action _stop;

    /// <summary>Raised with false when the stun ends.</summary>
    public event Action<bool> OnStunEffect;

    /// <summary>Between a start and the stun's end: what the character's stagger pose shows.</summary>
    public bool IsStunned { get; private set; }

    protected override void Awake() => _stop = StopStun;

    protected override void OnDestroy() => Kill();

    public void StartStun()
    {
        Kill();
        IsStunned = true;
        _tween = Tween.DelayedCall(_timeStan, _stop, ignoreTimeScale: true, reuse: _spentTween);
        _spentTween = _tween;
        if (_stunParticle != null)
            _stunParticle.Play();
    }

    public void StopStun()
    {
        IsStunned = false;
        EventDispatch.Raise(OnStunEffect, false, nameof(OnStunEffect));
        if (_stunParticle != null)
            _stunParticle.Stop();
    }

    private void Kill()
    {
        if (_tween != null && _tween.IsActive())
            _tween.Kill();
        _tween = null;
    }
}
