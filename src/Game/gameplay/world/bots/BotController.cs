/*
 * Connects the parts of a bot through delegates that are created in Awake, subscribed in OnEnable
 * and removed in OnDisable. A hit comes in from the damage handler; unless IsImmortal refuses it,
 * the bot becomes invulnerable, drops a body part and is stunned. SetStunEffect is the one switch
 * for shooting, dropping parts, taking parts and moving, and the stun effect's own event drives it
 * too. Cataclysm and tutorial events arrive over EventBus and affect only movement. Linked
 * components may be absent, in which case the step that needs them is skipped.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// The hub of a bot: dresses it at spawn, turns hits into a lost part, a stun and a short invulnerability,
/// reacts to cataclysm alerts and ends, and stands still while the shoot tutorial runs.
/// </summary>
public sealed class BotController : SceneComponent, ITornadoEscaper
{
    public const float HitDrag = 3f;

    public IStunEffect _stunEffect;
    public NormalMovement _normalMovement;
    public Body _body;
    public IDamageHandler _damageHandler;
    public BotShootController _shootController;
    public AIFollowPathBehaviour _aifollow;
    public TakerBotBodyPart _takerBodyPart;
    public BotBoosterController _boosterController;
    public IImmortalEffect _immortalEffect;
    public BotBodyRandomizer _botBodyRandomizer;

    private Rigidbody _rb;
    /// <summary>
    /// Set by Init and cleared by the first accepted hit that finds a body, so only that hit drops
    /// the fixed part.
    /// </summary>
    private bool _isTutorial;
    private Routine _reactionCoroutine;

    /// <summary>
    /// Kept in fields because unsubscribing must pass a delegate equal to the one added; a lambda
    /// written out again in OnDisable would not match, and the bot would stay subscribed.
    /// </summary>
    private Action<bool> _onStun;
    private Action _onDamage;
    private Action<Vector3> _onForceDamage;
    private Action<IEventBusEvent> _onAlert;
    private Action<IEventBusEvent> _onEnd;
    private Action<IEventBusEvent> _onTutorialStart;
    private Action<IEventBusEvent> _onTutorialEnd;

    public bool IsTutorial => _isTutorial;

    public bool IsStunned { get; private set; }

    protected override void Awake()
    {
        // Only empty references are looked up, so ones assigned beforehand win. Body and
        // TakerBotBodyPart may also sit on child objects.
        if (_stunEffect == null) _stunEffect = GetComponent<IStunEffect>();
        if (_normalMovement == null) _normalMovement = GetComponent<NormalMovement>();
        if (_body == null) _body = GetComponentInChildren<Body>();
        if (_damageHandler == null) _damageHandler = GetComponent<IDamageHandler>();
        if (_shootController == null) _shootController = GetComponent<BotShootController>();
        if (_aifollow == null) _aifollow = GetComponent<AIFollowPathBehaviour>();
        if (_takerBodyPart == null) _takerBodyPart = GetComponentInChildren<TakerBotBodyPart>();
        if (_boosterController == null) _boosterController = GetComponent<BotBoosterController>();
        if (_immortalEffect == null) _immortalEffect = GetComponent<IImmortalEffect>();
        if (_botBodyRandomizer == null) _botBodyRandomizer = GetComponent<BotBodyRandomizer>();
        _onStun = SetStunEffect;
        _onDamage = OnTakeDamage;
        _onForceDamage = OnTakeForceDamage;
        _onAlert = OnAllertCataclysm;
        _onEnd = OnEndCataclysm;
        _onTutorialStart = _ => StopMove();
        _onTutorialEnd = _ => ResetMove();
    }

    protected override void OnEnable()
    {
        // Fetched again on each enable; without a rigidbody a forced hit still does its damage,
        // just with no push.
        _rb = GetComponent<Rigidbody>();
        if (_stunEffect != null) _stunEffect.OnStunEffect += _onStun;
        if (_damageHandler != null)
        {
            _damageHandler.OnTakeDamage += _onDamage;
            _damageHandler.OnTakeForceDamage += _onForceDamage;
        }
        EventBus.AddListener<OnAllertCataclysmEvent>(_onAlert);
        EventBus.AddListener<EndCataclysmEvent>(_onEnd);
        EventBus.AddListener<EventStartShootTutorial>(_onTutorialStart);
        EventBus.AddListener<EventEndShotTutorial>(_onTutorialEnd);
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable one for one, so switching the bot off and on again does not leave a
        // handler subscribed twice.
        if (_stunEffect != null) _stunEffect.OnStunEffect -= _onStun;
        if (_damageHandler != null)
        {
            _damageHandler.OnTakeDamage -= _onDamage;
            _damageHandler.OnTakeForceDamage -= _onForceDamage;
        }
        EventBus.RemoveListener<OnAllertCataclysmEvent>(_onAlert);
        EventBus.RemoveListener<EndCataclysmEvent>(_onEnd);
        EventBus.RemoveListener<EventStartShootTutorial>(_onTutorialStart);
        EventBus.RemoveListener<EventEndShotTutorial>(_onTutorialEnd);
    }

    protected override void OnDestroy()
    {
        if (_reactionCoroutine != null) StopRoutine(_reactionCoroutine);
        _reactionCoroutine = null;
    }

    /// <summary>Called by the spawner right after the bot is created.</summary>
    public void Init(bool isTutorialBot)
    {
        // Only a request: SetCanShootState still keeps shooting off in the Red-Green-Light and
        // baby scenes.
        if (_shootController != null) _shootController.SetCanShootState(true);
        if (_boosterController != null) _boosterController.StartUseBooster();
        _isTutorial = isTutorialBot;
        if (_botBodyRandomizer != null) _botBodyRandomizer.Init(isTutorialBot);
    }

    /// <summary>Arms the bot.</summary>
    public void SetRandomAbility()
    {
        if (_shootController != null) _shootController.SetRandomAbility();
    }

    public void RunOutTornado(Transform tornado)
    {
        if (_aifollow != null) _aifollow.SetPointOutTornado(tornado);
    }

    public void StopMove()
    {
        if (_normalMovement != null) _normalMovement.CanMove = false;
        if (_aifollow != null) _aifollow.StopMove();
    }

    public void ResetMove()
    {
        if (_normalMovement != null) _normalMovement.CanMove = true;
        if (_aifollow != null) _aifollow.ResetMove();
    }

    /// <summary>Immortal while the shield booster runs or the invulnerability after a hit lasts.</summary>
    public bool IsImmortal()
    {
        if (_boosterController != null)
        {
            // Null when the bot has no shield booster; the answer then rests on the
            // invulnerability effect alone.
            var shield = _boosterController.GetBoosterByType(BoosterType.Shield);
            if (shield != null && shield.IsActive) return true;
        }
        return _immortalEffect != null && _immortalEffect.IsImmortal;
    }

    /// <summary>
    /// Runs from the stun effect's event with the value it carries, and directly from OnTakeDamage
    /// with true, so the locks after a hit do not wait for that event.
    /// </summary>
    public void SetStunEffect(bool isStun)
    {
        IsStunned = isStun;
        if (_shootController != null) _shootController.SetCanShootState(!isStun);
        if (_body != null) _body.SetCanDropDetails(!isStun);
        if (_takerBodyPart != null) _takerBodyPart.SetCanTakePartState(!isStun);
        if (isStun) StopMove();
        else ResetMove();
    }

    private void OnTakeDamage()
    {
        // Tested before anything changes, so a refused hit costs no part and does not restart the
        // invulnerability or the stun.
        if (IsImmortal()) return;
        if (_immortalEffect != null) _immortalEffect.StartImmortalEffect();
        if (_normalMovement != null) _normalMovement.CanMove = false;
        if (_body != null)
        {
            if (_isTutorial)
            {
                // A tutorial bot's first hit drops a known part instead of a random one; clearing
                // the flag sends the next hit to DropRandomPart.
                _body.DropBodyPart(PartType.Body, true, true);
                _isTutorial = false;
            }
            else
            {
                _body.DropRandomPart();
            }
        }
        if (_stunEffect != null) _stunEffect.StartStun();
        // Comes after the drop because it calls SetCanDropDetails(false) on the same body; locking
        // first could block the part this hit should cost.
        SetStunEffect(true);
    }

    private void OnTakeForceDamage(Vector3 force)
    {
        // Repeated from OnTakeDamage because the push is applied before that call; without it an
        // immortal bot would be thrown about by hits that do not hurt it.
        if (IsImmortal()) return;
        if (_rb != null)
        {
            _rb.AddForce(force, ForceMode.Impulse);
            _rb.Drag = HitDrag;
        }
        OnTakeDamage();
    }

    private void OnAllertCataclysm(IEventBusEvent e)
    {
        if (!BaseBotConfing.IsHaveReactionCataclysm) return;
        // Kept so that OnDestroy can stop a reaction that is still waiting.
        _reactionCoroutine = StartRoutine(ReactToAlert());
    }

    private void OnEndCataclysm(IEventBusEvent e)
    {
        // A reaction still waiting goes on: the bot returns to its path now and flees later.
        if (!BaseBotConfing.IsHaveReactionCataclysm || _aifollow == null) return;
        _aifollow.SetNextPathPoint();
    }

    private IEnumerator ReactToAlert()
    {
        // The casts ask for a fractional draw: with bounds of 1 and 3 the wait can be 2.4 seconds,
        // which spreads the bots' reactions to one alert.
        float delay = GameRandom.Range((float)BaseBotConfing.MinValueTimeReactionCataclysm, (float)BaseBotConfing.MaxValueTimeReactionCataclysm);
        yield return new WaitForSeconds(delay);
        if (_aifollow != null) _aifollow.SetNextStartUpPoint();
    }
}
