using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// The weapon places of one level: applies the remote switch and respawn time to all of them, and once any
/// weapon has been taken every place of the level asks for an advertisement.
/// </summary>
public sealed class LocationWeaponController : SceneComponent
{
    public WeaponPlace[] _weapons = Array.Empty<WeaponPlace>();

    private Action _tryGetConfig;
    private Action _setNotFree;
    private bool _listensForRemote;

    public IReadOnlyList<WeaponPlace> Weapons => _weapons;

    protected override void Awake()
    {
        _tryGetConfig = TryGetConfig;
        _setNotFree = SetNotFreeWeapon;
    }

    protected override void Start()
    {
        if (!ZEZConfigManager.RemoteLoadingDone && !_listensForRemote)
        {
            ZEZConfigManager.OnRemoteLoadingDone += _tryGetConfig;
            _listensForRemote = true;
        }
        TryGetConfig();
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < _weapons.Length; i++)
            if (_weapons[i] != null) _weapons[i].OnTakeWeapon += _setNotFree;
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < _weapons.Length; i++)
            if (_weapons[i] != null) _weapons[i].OnTakeWeapon -= _setNotFree;
        if (_listensForRemote) ZEZConfigManager.OnRemoteLoadingDone -= _tryGetConfig;
        _listensForRemote = false;
    }

    /// <summary>Shows or hides every place by the WeaponConfig record; without one they stay hidden.</summary>
    public void TryGetConfig()
    {
        var record = ZEZConfigManager.Supplied<WeaponConfigParams>(RemoteConfigType.WeaponConfig);
        if (record == null || _weapons.Length == 0) return;
        for (int i = 0; i < _weapons.Length; i++)
        {
            var place = _weapons[i];
            if (place == null) continue;
            place.SetShowHideWeaponState(record.IsCanUseWeapon);
            place.SetResetTime(record.RespawnTimeWeapon);
        }
    }

    public void SetNotFreeWeapon()
    {
        for (int i = 0; i < _weapons.Length; i++)
            if (_weapons[i] != null) _weapons[i].SetNotFreeWeapon();
    }
}
