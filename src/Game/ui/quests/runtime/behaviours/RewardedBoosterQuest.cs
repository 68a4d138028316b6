/*
 * Compares the event's booster with the one the subclass names and adds one on a match.
 */
using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>Counts the activations of one rewarded booster.</summary>
public abstract class RewardedBoosterQuest : BusQuestBehaviour<UseBoosterByTypeEvent>
{
    protected abstract RewardedId Booster { get; }

    protected override void OnEvent(UseBoosterByTypeEvent e)
    {
        if (e.type == Booster)
            IncreaseProgress(1);
    }
}
