using System.Collections;
using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// The player's abilities: a weapon taken at a weapon place is usable for a remote-tuned time, counted in
/// whole seconds of game time, then taken away (which hides the on-screen ability button). While the shoot
/// tutorial can still be shown the time stands still, so that the tutorial never finds the weapon gone. The
/// on-screen button shows the time left and the cooldown between touches.
/// </summary>
public sealed class PlayerAbilityController : AbilityController
{
    public const float DefaultTimeUseAbility = 30f;
    private const float TutorialPollSeconds = 0.1f;

    public float _timeUseAbility = DefaultTimeUseAbility;

    private TutorialSystem _tutorial;
    private float _currentTimeUseAbility;
    private Routine _timerRoutine;
    private Action _readConfig;
    private bool _listensForRemote;

    /// <summary>Whole seconds of use left; the full time until the count has begun.</summary>
    public float CurrentTimeUseAbility => _currentTimeUseAbility;

    public float TimeUseAbility => _timeUseAbility;

    protected override void Start()
    {
        base.Start();
        _readConfig ??= ReadConfig;
        if (!ZEZConfigManager.RemoteLoadingDone && !_listensForRemote)
        {
            ZEZConfigManager.OnRemoteLoadingDone += _readConfig;
            _listensForRemote = true;
        }
        _tutorial = FactoryTutorial();
        ReadConfig();
    }

    protected override void OnDestroy()
    {
        if (_listensForRemote) ZEZConfigManager.OnRemoteLoadingDone -= _readConfig;
        _listensForRemote = false;
    }

    public override void SetAbility(AbilityType type)
    {
        // A weapon taken before the first frame must already run on the served time.
        ReadConfig();
        InitCDAbility();
        base.SetAbility(type);
    }

    public override void StartUseAbility()
    {
        if (_timerRoutine != null) StopRoutine(_timerRoutine);
        _timerRoutine = null;
        IsUseAbility = true;
        _timerRoutine = StartRoutine(UseTimer());
    }

    private IEnumerator UseTimer()
    {
        _tutorial = FactoryTutorial();
        _currentTimeUseAbility = _timeUseAbility;
        while (ShootTutorialPending())
            yield return new WaitForSeconds(TutorialPollSeconds);
        while (_currentTimeUseAbility > 0f)
        {
            yield return new WaitForSeconds(1f);
            _currentTimeUseAbility -= 1f;
        }
        _timerRoutine = null;
        IsUseAbility = false;
        DeactivateAbility();
    }

    // The count waits for the shoot tutorial only while that tutorial can still be shown: without a tutorial,
    // or with remote tuning that never shows it, waiting would keep the weapon for good.
    private bool ShootTutorialPending()
    {
        if (SavesDateStore.IsCompliteShootTutorial()) return false;
        if (_tutorial == null) _tutorial = FactoryTutorial();
        return _tutorial != null && _tutorial.IsShootTutorialPending;
    }

    private void ReadConfig()
    {
        var weapons = ZEZConfigManager.Supplied<WeaponConfigParams>(RemoteConfigType.WeaponConfig);
        if (weapons != null) _timeUseAbility = weapons.TimeUseWeapon;
    }

    private void InitCDAbility()
    {
        var modes = ServiceLocator.Get<GameModeInfoService>();
        if (modes == null || (modes.SceneId != SceneId.Phase1 && modes.SceneId != SceneId.Phase2)) return;
        var shoot = ZEZConfigManager.Supplied<PlayerShootParam>(RemoteConfigType.PlayerShootConfig);
        var weapons = ZEZConfigManager.Supplied<WeaponConfigParams>(RemoteConfigType.WeaponConfig);
        if (shoot == null || weapons == null) return;
        _abilityCD = shoot.CDShootTime;
        var input = ServiceLocator.Get<WebInputService>();
        var button = input != null && input.MobileButtons != null ? input.GetAbilityButton() : null;
        if (button == null) return;
        button.SetCDTime(_abilityCD);
        button.ShowTimerFill();
        button.SetTimer(weapons.TimeUseWeapon);
        button.StartTimer();
    }

    private static TutorialSystem FactoryTutorial()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        return factory != null ? factory.Tutorial : null;
    }
}
