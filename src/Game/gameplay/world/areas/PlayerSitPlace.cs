using System.Collections;
using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Gameplay.World;

/// <summary>
/// A seat the player sits on by walking into it and leaves by moving, jumping or taking off. A seat a bot
/// took at the level's start is switched off for good. Standing up keeps the player counted as inside, so
/// that only leaving the seat and coming back sits them down again.
/// </summary>
public class PlayerSitPlace : SceneComponent
{
    public const float StandUpGuardSeconds = 0.3f;
    public const float SitAgainGuardSeconds = 0.5f;

    /// <summary>True when the player sits down here, false when they stand up.</summary>
    public event Action<bool> OnPlayerSitChanged;

    // Set by the level.
    internal Vector3 playerOffset;
    internal Collider triggerCollider;
    internal PlayerAnimationId animationId = PlayerAnimationId.Sitting;

    private bool _isInArea;
    private bool _isSitting;
    private bool _recentlyStoodUp;
    private bool _recentlySit;
    private bool _jumpNextFrame;
    private PlayerAnimator _playerAnimator;
    private PlayerController _playerController;
    private Flying _flying;
    private GameFactory _factory;
    private Action<IEventBusEvent> _onPlayerKilled;

    public bool IsSitting => _isSitting;

    /// <summary>Whether a bot took the seat (or the level closed it otherwise).</summary>
    public bool IsDeactivated => triggerCollider != null && !triggerCollider.Enabled;

    protected override void Awake() => _onPlayerKilled = OnPlayerKilled;

    protected override void OnEnable() => EventBus.AddListener<PlayerKilledByCataclysmEvent>(_onPlayerKilled);

    protected override void OnDisable() => EventBus.RemoveListener<PlayerKilledByCataclysmEvent>(_onPlayerKilled);

    protected override void Start()
    {
        _factory = ServiceLocator.Get<GameFactory>();
        _playerController = _factory.PlayerController;
        _playerAnimator = _playerController.Animator;
        _flying = _playerController.Flying;
    }

    public void Deactivate()
    {
        if (triggerCollider != null)
            triggerCollider.Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || _isInArea || _isSitting || _recentlyStoodUp || IsFlying())
            return;
        Sit();
        _isInArea = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other) && !_isSitting)
            _isInArea = false;
    }

    protected override void Update()
    {
        if (_jumpNextFrame)
        {
            _jumpNextFrame = false;
            if (_playerController != null)
                _playerController.Jump();
        }
        if (!_isSitting || _recentlySit || _playerController == null)
            return;
        if (IsFlying())
        {
            StandUp();
            _playerController.SetFlying(true);
        }
        else if (_playerController.HasInputAxis())
            StandUp();
        else if (_playerController.HasJumpInput())
        {
            StandUp();
            _jumpNextFrame = true;
        }
    }

    private void Sit()
    {
        Log.Info("sit player");
        _playerController.SetPlayerControl(false);
        var player = _playerAnimator.Transform;
        var sittingOffset = _playerController.Body != null ? _playerController.Body.GetSittingOffset() : Vector3.Zero;
        player.SetPositionAndRotation(Transform.Position + playerOffset + sittingOffset, Transform.Rotation);
        player.SetParent(Transform, true);
        _playerAnimator.SetAnimation(animationId, true);
        _isSitting = true;
        OnPlayerSitChanged?.Invoke(true);
        StartRoutine(Guard(StandUpGuardSeconds, sit: true));
    }

    private void StandUp()
    {
        Log.Info("release sit player");
        _playerAnimator.SetAnimation(animationId, false);
        var player = _playerAnimator.Transform;
        player.SetParent(null, true);
        player.Rotation = Quaternion.Identity;
        _playerController.SetPlayerControl(true);
        StartRoutine(Guard(SitAgainGuardSeconds, sit: false));
        _isInArea = true;
        _isSitting = false;
        OnPlayerSitChanged?.Invoke(false);
    }

    // A player killed on the seat is already at the respawn point: take them off the seat there, and leave
    // the actor off for the death's own pause before control comes back.
    private void OnPlayerKilled(IEventBusEvent e)
    {
        if (!_isSitting || _playerController == null)
            return;
        StandUp();
        _isInArea = false;
        if (_playerController.CharacterActor != null)
            _playerController.CharacterActor.Enabled = false;
    }

    private IEnumerator Guard(float seconds, bool sit)
    {
        if (sit)
            _recentlySit = true;
        else
            _recentlyStoodUp = true;
        yield return new WaitForSeconds(seconds);
        if (sit)
            _recentlySit = false;
        else
            _recentlyStoodUp = false;
    }

    private bool IsFlying() => _flying != null && _flying.IsFlying;

    private bool IsPlayer(Collider other)
        => other != null && _factory != null && _factory.Player != null && other.SceneObject.InstanceId == _factory.PlayerInstanceId;
}
