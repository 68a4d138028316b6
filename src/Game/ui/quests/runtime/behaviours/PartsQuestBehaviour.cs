using BrantelFramework;
using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>
/// A behaviour that counts the parts the player collects within one round: what it remembers is forgotten
/// when the player is killed by a cataclysm, wins, or enters the main menu.
/// </summary>
public abstract class PartsQuestBehaviour : BusQuestBehaviour<PlayerPartCollectedEvent>
{
    private readonly Action<IEventBusEvent> onKilled;
    private readonly Action onRoundOver;
    private VoidEventChannel playerWinEvent;
    private VoidEventChannel onEnteredMainMenuEvent;

    protected PartsQuestBehaviour()
    {
        onKilled = _ => ResetRound();
        onRoundOver = ResetRound;
    }

    /// <summary>Forgets what was collected in the round that ended.</summary>
    protected abstract void ResetRound();

    protected override void Activated()
    {
        base.Activated();
        EventBus.AddListener<PlayerKilledByCataclysmEvent>(onKilled);
        var channels = GlobalData.Instance.GlobalVariables;
        playerWinEvent = channels == null ? null : channels.playerWinEvent;
        onEnteredMainMenuEvent = channels == null ? null : channels.onEnteredMainMenuEvent;
        if (playerWinEvent != null)
            playerWinEvent.AddListener(onRoundOver);
        if (onEnteredMainMenuEvent != null)
            onEnteredMainMenuEvent.AddListener(onRoundOver);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        EventBus.RemoveListener<PlayerKilledByCataclysmEvent>(onKilled);
        if (playerWinEvent != null)
            playerWinEvent.RemoveListener(onRoundOver);
        if (onEnteredMainMenuEvent != null)
            onEnteredMainMenuEvent.RemoveListener(onRoundOver);
        playerWinEvent = null;
        onEnteredMainMenuEvent = null;
    }
}
