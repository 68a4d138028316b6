using BrantelFramework;
using Engine;
using Engine.Characters;
using Engine.Tweening;

namespace Game.Gameplay.Player;

/// <summary>
/// A one-second dash: a trigger around the character is switched on and hits every other character it
/// touches, while the dash actions speed the character up.
/// </summary>
public sealed class PlayerSpeedAbitity : BaseAbility
{
    public const float DashSeconds = 1f;

    public Collider _coll;
    public FloatModifiableCounter playerSpeedCounter;
    public ScriptableAction _speedAction;
    public ScriptableAction _endSpeedAction;
    public NormalMovement _normalMovement;

    private bool _isActive;
    private Tween _endTween;
    private Action _deactivate;

    public bool IsActive => _isActive;

    protected override void Awake()
    {
        _deactivate = Deactivate;
        if (_coll != null) _coll.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_normalMovement != null && playerSpeedCounter != null)
            _normalMovement.PlanarMovementParameters.BaseSpeedLimit = playerSpeedCounter.GetCalculatedValue();
    }

    public override void Activate()
    {
        PlayParticle();
        if (_coll != null) _coll.SceneObject.SetActive(true);
        _isActive = true;
        if (_speedAction != null) _speedAction.Invoke();
        Kill();
        // The killed or ended handle carries the next dash's end: a bot dashing all round makes no garbage.
        _endTween = Tween.DelayedCall(DashSeconds, _deactivate, true, _endTween);
    }

    public override void Deactivate()
    {
        Kill();
        if (!_isActive) return;
        if (_endSpeedAction != null) _endSpeedAction.Invoke();
        StopParticle();
        if (_coll != null) _coll.SceneObject.SetActive(false);
        _isActive = false;
    }

    protected override void OnDestroy() => Kill();

    /// <summary>The dash's trigger reports its touches here.</summary>
    public void OnDashTouched(Collider other)
    {
        if (_isActive) Hit(other);
    }

    private void Kill()
    {
        if (_endTween != null && _endTween.IsActive()) _endTween.Kill();
    }
}
