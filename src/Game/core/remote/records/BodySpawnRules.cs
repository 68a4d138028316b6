namespace Game.Core;

/// <summary>Record of the remote key BodySpawnRules: how body parts are laid out and replaced. A negative delay switches replacement off.</summary>
[Serializable]
public class BodySpawnRules : IRemoteRecordCheck
{
    public bool useRemoteConfig;
    public float startTargetRate = 0.25f;
    public float respawnTargetRate = 0.2f;
    public float respawnDelaySeconds = 60f;

    public string FindUnusableValue() => RemoteRecordRules.First(
        RemoteRecordRules.Fraction(nameof(startTargetRate), startTargetRate),
        RemoteRecordRules.Fraction(nameof(respawnTargetRate), respawnTargetRate));
}
