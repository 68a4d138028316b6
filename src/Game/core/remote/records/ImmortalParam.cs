/*
 * Carries the cooldown CDImmortalTime; FindUnusableValue rejects it only below zero, so the
 * default 0 passes.
 */
namespace Game.Core;

/// <summary>Record of the remote key ImmortalConfig.</summary>
[Serializable]
public class ImmortalParam : IRemoteRecordCheck
{
    public string version = string.Empty;
    public int CDImmortalTime;

    public string FindUnusableValue() => RemoteRecordRules.NotNegative(nameof(CDImmortalTime), CDImmortalTime);
}
