/*
 * Flies one thrown wave from launch to its end. Throw records the start point and unit direction,
 * Update derives position and scale from the elapsed time, and DisableBullet ends the flight. The
 * bullet must be placed before Throw, as ShootAbility does, because Throw reads the start point.
 */
using System.Numerics;
using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// An expanding wave that travels straight ahead for a while and hits everyone it passes through, then goes
/// back to its pool. It moves and grows itself frame by frame, so that a throw allocates nothing.
/// </summary>
public sealed class WaveBullet : BaseAbilityBullet
{
    public float _timeMove = 2f;
    public float _speedMove = 5f;
    public float _targetScale = 3f;
    public float _scaleDuration = 1.5f;

    private Vector3 _moveDirection;
    private Vector3 _startScale;
    private Vector3 _startPosition;
    private bool _hasStartScale;
    private float _elapsed;

    public Vector3 MoveDirection => _moveDirection;

    protected override void Awake() => CaptureStartScale();

    public override void Throw(Vector3 direction)
    {
        CaptureStartScale();
        IsActiveBullet = true;
        if (_particleSystem != null) _particleSystem.Play();
        float length = direction.Length();
        // A direction of almost no length is not divided by; the wave then grows on the spot.
        _moveDirection = length <= 1e-5f ? Vector3.Zero : direction / length;
        _startPosition = Transform.Position;
        _elapsed = 0f;
    }

    protected override void Update()
    {
        if (!IsActiveBullet) return;
        _elapsed += Time.DeltaTime;
        // The cap keeps a long frame from overshooting: the defaults give at most 5 * 2 = 10
        // units.
        float travel = MathF.Min(_elapsed, _timeMove);
        Transform.Position = _startPosition + _moveDirection * (_speedMove * travel);
        float t = _scaleDuration <= 0f ? 1f : MathF.Min(_elapsed / _scaleDuration, 1f);
        // Growth slows towards the end: at 0.75 s of 1.5, t = 0.5 gives 0.75, so scale 1 heading
        // for 3 is at 2.5.
        float eased = t * (2f - t);
        Transform.LocalScale = Vector3.Lerp(_startScale, new Vector3(_targetScale), eased);
        if (_elapsed >= _timeMove) DisableBullet();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsActiveBullet || other == null) return;
        var target = other.SceneObject.GetComponent<DamageHandler>();
        if (target != null) TakeDamage(target);
    }

    public override void DisableBullet()
    {
        IsActiveBullet = false;
        if (_hasStartScale) Transform.LocalScale = _startScale;
        SceneObject.SetActive(false);
        base.DisableBullet();
    }

    private void CaptureStartScale()
    {
        // Only the first call records, as a later one could take a grown scale for the start.
        if (_hasStartScale) return;
        _startScale = Transform.LocalScale;
        _hasStartScale = true;
    }
}
