/*
 * Carries two weapon times and a use switch; both times default to 0, which passes, and a negative
 * RespawnTimeWeapon is reported before a negative TimeUseWeapon.
 */
namespace Game.Core;

/// <summary>Record of the remote key WeaponConfig.</summary>
[Serializable]
public class WeaponConfigParams : IRemoteRecordCheck
{
    public float RespawnTimeWeapon;
    public float TimeUseWeapon;
    public bool IsCanUseWeapon;

    public string FindUnusableValue() => RemoteRecordRules.First(
        RemoteRecordRules.NotNegative(nameof(RespawnTimeWeapon), RespawnTimeWeapon),
        RemoteRecordRules.NotNegative(nameof(TimeUseWeapon), TimeUseWeapon));
}
