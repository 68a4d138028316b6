/*
 * Ties the inherited item logic to WeaponConfigParams and stores the current instance behind the
 * Record property.
 */
namespace Game.Core;

/// <summary>Serves the key WeaponConfig.</summary>
public sealed class WeaponFBConfig : CachedRemoteConfigItem<WeaponConfigParams>
{
    private WeaponConfigParams _weaponConfigParams;

    protected override WeaponConfigParams Record
    {
        get => _weaponConfigParams;
        set => _weaponConfigParams = value;
    }
}
