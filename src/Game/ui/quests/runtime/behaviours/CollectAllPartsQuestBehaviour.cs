/*
 * Checks the whole body on each collected part rather than the part itself, and adds one when
 * every condition holds. The flag then blocks further counting until the base class calls
 * ResetRound.
 */
using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>Counts once per round when the player's body is complete and meets the quest's conditions.</summary>
public class CollectAllPartsQuestBehaviour : PartsQuestBehaviour
{
    private bool _isCompletedOnce;
    private CollectAllPartsQuestData _data;

    protected override void Activated()
    {
        // Set before the base subscribes, so OnEvent finds data; the default object imposes no
        // conditions.
        _data = BaseData as CollectAllPartsQuestData ?? new CollectAllPartsQuestData();
        base.Activated();
    }

    protected override void ResetRound() => _isCompletedOnce = false;

    protected override void OnEvent(PlayerPartCollectedEvent e)
    {
        if (_isCompletedOnce || e.player == null)
            return;
        var body = e.player.Body;
        if (body == null || !body.IsAllPartsPlaced())
            return;
        if (_data.specificType && body.BodyType != _data.targetType)
            return;
        if (_data.requireSameType)
        {
            foreach (var place in body.BodyPartPlaces.Values)
            {
                var attached = place.AttachedPart;
                if (attached == null || attached.BodyType != body.BodyType)
                    return;
            }
        }
        // Set only after all checks pass, so a body that fails now can still count later in the
        // round.
        _isCompletedOnce = true;
        IncreaseProgress(1);
    }
}
