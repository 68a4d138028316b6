using BrantelFramework;

namespace Game.Gameplay.Player;

/// <summary>An action that raises its channel, used where a reward is handed out through content.</summary>
public class RewardedAction : ScriptableAction
{
    public VoidEventChannel eventChannel;

    public override void Invoke()
    {
        if (eventChannel != null)
            eventChannel.Invoke();
    }
}
