/*
 * Runs one weapon pickup from offer to respawn. OnTriggerEnter remembers the player and opens the
 * reward window, whose OnRewardComplited leads to TakeWeaponByReward and on to TakeWeapon. That
 * changes the player's ability, hides the place and starts the Respawn routine, which shows the
 * place again when its countdown ends. LocationWeaponController supplies the visibility, the
 * respawn time and the not-free state, while the shoot tutorial's events stop and restart the
 * countdown.
 */
using System.Collections;
using Engine;
using Game.Core;
using Game.Services;
using Game.UI.Windows.Rewards;

namespace Game.Gameplay.Player;

/// <summary>
/// A weapon standing in the level. Walking into it offers its weapon in the reward window (free or for an
/// advertisement); taking it gives the player that ability for a while, hides the place and brings it back
/// after the respawn time. The shoot tutorial holds the countdown and restarts it from the full time.
/// </summary>
public sealed class WeaponPlace : SceneComponent
{
    public const string ShowPanelLog = "SHOW_PANEL";
    public const string AdPlacement = "Weapon";

    // Set by the level.
    public AbilityType _abilityType;
    public Collider _collider;
    public SceneObject _mainObject;
    public RewardItemConfig _rewardItemConfig;

    private float _timeToReset;
    /// <summary>
    /// Seconds left, lowered in whole-second steps by Respawn; stopping the routine leaves the last
    /// value standing.
    /// </summary>
    private float _currentTime;
    private Routine _respawnRoutine;
    private PlayerController _player;
    private RewardWindow _rewardWindow;
    private bool _isFree = true;
    private bool _isCanShowByConfig;
    /// <summary>
    /// Blocks new offers: set while the player stands inside after an offer, and also by
    /// SetShowHideWeaponState when it hides the place.
    /// </summary>
    private bool _isEnterCollider;
    private Action<IEventBusEvent> _onTutorialStart;
    private Action<IEventBusEvent> _onTutorialEnd;
    private Action _takeWeaponByReward;

    /// <summary>Raised when the player takes the weapon.</summary>
    public event Action OnTakeWeapon;

    public bool IsShown => _isCanShowByConfig;

    public bool IsFree => _isFree;

    public float TimeToReset => _timeToReset;

    public float CurrentTime => _currentTime;

    public RewardWindow OpenOffer => _rewardWindow;

    protected override void Awake()
    {
        _onTutorialStart = _ => StopRespawnCoroutine();
        _onTutorialEnd = _ => StartRespawnCoroutine();
        _takeWeaponByReward = TakeWeaponByReward;
    }

    protected override void OnEnable()
    {
        EventBus.AddListener<EventStartShootTutorial>(_onTutorialStart);
        EventBus.AddListener<EventEndShotTutorial>(_onTutorialEnd);
        if (!_isCanShowByConfig && _mainObject != null) _mainObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        EventBus.RemoveListener<EventStartShootTutorial>(_onTutorialStart);
        EventBus.RemoveListener<EventEndShotTutorial>(_onTutorialEnd);
    }

    protected override void OnDestroy() => StopRespawnCoroutine();

    public void SetShowHideWeaponState(bool isShow)
    {
        // Showing clears the flag so that the next entry makes an offer; hiding sets it so that
        // entries are ignored.
        _isEnterCollider = !isShow;
        _isCanShowByConfig = isShow;
        if (_collider != null) _collider.Enabled = isShow;
        if (_mainObject != null) _mainObject.SetActive(isShow);
    }

    public void SetResetTime(float time) => _timeToReset = time;

    public void SetNotFreeWeapon() => _isFree = false;

    public void StartRespawnCoroutine()
    {
        // Two routines would both subtract from _currentTime and shorten the wait, so the old one
        // goes first. Respawn then begins again from _timeToReset.
        StopRespawnCoroutine();
        _respawnRoutine = StartRoutine(Respawn());
    }

    public void StopRespawnCoroutine()
    {
        if (_respawnRoutine != null) StopRoutine(_respawnRoutine);
        _respawnRoutine = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isCanShowByConfig || other == null || _isEnterCollider) return;
        var player = other.SceneObject.GetComponent<PlayerController>();
        if (player == null) return;
        _isEnterCollider = true;
        _player = player;
        ShowRewardPanel();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other == null || other.SceneObject.GetComponent<PlayerController>() == null) return;
        // Leaving rearms the trigger, so walking back in opens a new offer if the place is still
        // shown.
        _isEnterCollider = false;
        CloseOffer();
    }

    public void ShowRewardPanel()
    {
        Log.Info(ShowPanelLog);
        var windows = ServiceLocator.Get<WindowService>();
        _rewardWindow = windows == null ? null : windows.OpenWindow(WindowIdentifierMap.RewardWindowID) as RewardWindow;
        if (_rewardWindow == null) return;
        _rewardWindow.Init(_rewardItemConfig, _isFree);
        // Removing a handler that is not there does nothing, and if OpenWindow returns the same
        // window again this keeps one subscription, so one reward takes the weapon once.
        _rewardWindow.OnRewardComplited -= _takeWeaponByReward;
        _rewardWindow.OnRewardComplited += _takeWeaponByReward;
    }

    /// <summary>The offer was taken: for free, or after a watched advertisement.</summary>
    public void TakeWeaponByReward()
    {
        EventBus.Execute(new UseWeaponByRewardEvent());
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null) analytics.SendAnalyticsForAdItemUnlock(AdPlacement);
        TakeWeapon();
        // The window closes itself once its button is pressed; it is only let go here.
        if (_rewardWindow != null) _rewardWindow.OnRewardComplited -= _takeWeaponByReward;
        _rewardWindow = null;
    }

    public void TakeWeapon()
    {
        _isEnterCollider = false;
        if (_player != null) _player.ChangeAbility(_abilityType);
        // This also disables the collider, so the place makes no offer until it is shown again.
        SetShowHideWeaponState(false);
        StartRespawnCoroutine();
        // LocationWeaponController answers this by calling SetNotFreeWeapon on its places, so
        // later offers open as not free.
        EventDispatch.Raise(OnTakeWeapon, nameof(OnTakeWeapon));
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null) analytics.SendAnalyticsTakeWeapon(_abilityType.ToString());
    }

    private void CloseOffer()
    {
        if (_rewardWindow != null)
        {
            // Unsubscribed before Close, so nothing the window raises while closing can hand over
            // the weapon.
            _rewardWindow.OnRewardComplited -= _takeWeaponByReward;
            _rewardWindow.Close();
        }
        _rewardWindow = null;
    }

    private IEnumerator Respawn()
    {
        _currentTime = _timeToReset;
        // A time of zero or less skips the loop. A fraction rounds the wait up: 2.5 goes to 1.5,
        // 0.5 and -0.5, which takes three one-second waits.
        while (_currentTime > 0f)
        {
            yield return new WaitForSeconds(1f);
            _currentTime -= 1f;
        }
        // Cleared because the routine is about to finish, so a later StopRespawnCoroutine has
        // nothing to stop.
        _respawnRoutine = null;
        SetShowHideWeaponState(true);
    }
}
