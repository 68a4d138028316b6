using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// A melee swing with a hand weapon. The blow lands once per swing, a moment after it starts, when the
/// swing reaches the front.
/// </summary>
public sealed class HandAbility : BaseAbility
{
    public const string AttackTrigger = "Attack";

    public SceneObject _hand;
    public Animator _handAnim;
    public HandWeapon _weapon;
    /// <summary>Seconds from the start of the swing to its blow.</summary>
    public float _blowDelay = 0.2f;

    private float _blowTimer = -1f;

    public bool IsSwinging => _blowTimer >= 0f;

    public override void Init()
    {
        if (_hand != null) _hand.SetActive(true);
    }

    public override void Activate()
    {
        if (_handAnim != null) _handAnim.SetTrigger(AttackTrigger);
        PlayParticle();
        // A swing already under way keeps its blow: one blow per swing.
        if (_blowTimer < 0f) _blowTimer = _blowDelay;
    }

    public override void Deactivate()
    {
        _blowTimer = -1f;
        if (_hand != null) _hand.SetActive(false);
    }

    protected override void Update()
    {
        if (_blowTimer < 0f) return;
        _blowTimer -= Time.DeltaTime;
        if (_blowTimer > 0f) return;
        _blowTimer = -1f;
        if (_weapon != null)
        {
            if (_weapon._myDamageHandler == null) _weapon._myDamageHandler = _damageHandler;
            _weapon.Attack();
        }
    }
}
