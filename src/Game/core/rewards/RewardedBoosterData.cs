using BrantelFramework;

namespace Game.Core;

/// <summary>One HUD booster as authored: its timing and the actions that switch its effect on and off.</summary>
[Serializable]
public class RewardedBoosterData
{
    public RewardedId Id;

    /// <summary>Seconds; the reference time of the progress ratio and of readiness.</summary>
    public float CoolDown;

    /// <summary>Seconds the booster stays active.</summary>
    public float Duration;

    public ScriptableAction[] EnableActions = Array.Empty<ScriptableAction>();

    public ScriptableAction[] DisableActions = Array.Empty<ScriptableAction>();
}
