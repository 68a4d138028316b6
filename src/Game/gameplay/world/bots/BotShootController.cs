using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Gameplay.World.Bots;

/// <summary>Fires the bot's ability now and then when something of the target layers stands straight ahead.</summary>
public sealed class BotShootController : SceneComponent
{
    public AbilityController _abilityController;
    public int _collisionMask = ~0;
    public float _shootRange = 25f;
    /// <summary>How far a thrown ability reaches; the plain range is the melee weapons' reach.</summary>
    public float _throwRange = 10f;
    public int _changeToShoot = 50;
    public float _currentShootTime;
    public bool _isCanShoot;
    public bool _isEnableShootByConfig = true;
    public float _minUseAbilityCD = 3f;
    public float _maxUseAbilityCD = 5f;

    public bool IsCanShoot => _isCanShoot;

    protected override void Awake()
    {
        if (_abilityController == null) _abilityController = GetComponent<AbilityController>();
    }

    protected override void OnEnable() => _changeToShoot = BaseBotConfing.ChangeUseAbility;

    /// <summary>Bots of the Red-Green-Light and baby modes never shoot.</summary>
    public void SetCanShootState(bool isCanShoot)
    {
        var scene = CurrentScene();
        _isCanShoot = scene != SceneId.RedGreenLight && scene != SceneId.BabyPhase && isCanShoot;
    }

    public void SetRandomAbility()
    {
        var bot = GetComponentInParent<ParkourFollowBot>();
        if (bot != null && bot.debug)
            Log.Info("SET_ABILITY");
        if (BaseBotConfing.IsCanUseAbility && _abilityController != null)
            _abilityController.SetRandomAbility();
    }

    protected override void Update()
    {
        if (!BaseBotConfing.IsCanUseAbility || !_isEnableShootByConfig) return;
        if (_currentShootTime > 0f)
        {
            _currentShootTime -= Time.DeltaTime;
            return;
        }
        // An unarmed bot would fire nothing: it skips the draw and the ray.
        if (!_isCanShoot || _abilityController == null || !_abilityController.IsUseAbility) return;
        if (GameRandom.Range(0, 100) > _changeToShoot) return;
        var origin = Transform.Position + Vector3.UnitY * 0.9f + Transform.Forward * 0.5f;
        float range = _abilityController.CurrentAbility is ShootAbility ? _throwRange : _shootRange;
        if (!Physics.Raycast(origin, Transform.Forward, out var hit, range, _collisionMask, QueryTriggerInteraction.Ignore)) return;
        if (hit.Collider != null && hit.Collider.SceneObject == SceneObject) return;
        _currentShootTime = MathF.Truncate(GameRandom.Range(_minUseAbilityCD, _maxUseAbilityCD));
        _abilityController.UseAbility();
    }

    private static SceneId CurrentScene()
    {
        var modes = ServiceLocator.Get<GameModeInfoService>();
        return modes == null ? SceneId.Phase1 : modes.SceneId;
    }
}
