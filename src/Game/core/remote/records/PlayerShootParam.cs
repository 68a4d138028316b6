/*
 * Carries two shooting switches and a cooldown that stays 3 unless overwritten; FindUnusableValue
 * gives null from 0 upwards.
 */
namespace Game.Core;

/// <summary>Record of the remote key PlayerShootConfig.</summary>
[Serializable]
public class PlayerShootParam : IRemoteRecordCheck
{
    public string version = string.Empty;
    public bool IsCanUseAbility;
    public int CDShootTime = 3;
    public bool IsUseShootTutorial;

    public string FindUnusableValue() => RemoteRecordRules.NotNegative(nameof(CDShootTime), CDShootTime);
}
