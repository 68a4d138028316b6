using Game.Core;
using Game.Gameplay.Player;

namespace Game.QuestsModule.Quests;

/// <summary>Counts each part new to the round that passes the quest's slot and kind filters.</summary>
public class CollectPartsQuestBehaviour : PartsQuestBehaviour
{
    private readonly List<BodyPart> collectedParts = new();
    private CollectPartsQuestData _data;

    protected override void Activated()
    {
        _data = BaseData as CollectPartsQuestData ?? new CollectPartsQuestData();
        base.Activated();
    }

    protected override void ResetRound() => collectedParts.Clear();

    protected override void OnEvent(PlayerPartCollectedEvent e)
    {
        var part = e.part;
        if (part == null)
            return;
        for (int i = 0; i < collectedParts.Count; i++)
        {
            if (collectedParts[i].IsSameAs(part))
                return;
        }
        // Remembered whether or not it counts: the same part collected again later is not new.
        collectedParts.Add(new BodyPart(part.PartType, part.BodyType));
        if (Passes(part))
            IncreaseProgress(1);
    }

    private bool Passes(BodyPart part)
    {
        if (!_data.specificPart && !_data.specificType)
            return true;
        if (_data.specificPart && part.PartType != _data.targetPartType)
            return false;
        return !_data.specificType || part.BodyType == _data.targetBodyType;
    }
}
