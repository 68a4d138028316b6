using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>Counts the cataclysms the player survives: all of them, or those of one kind.</summary>
public class EscapeFromCataclysmQuestBehaviour : BusQuestBehaviour<PlayerEscapedFromCataclysmEvent>
{
    private EscapeFromCataclysmQuestData _data;

    protected override void Activated()
    {
        _data = BaseData as EscapeFromCataclysmQuestData ?? new EscapeFromCataclysmQuestData();
        base.Activated();
    }

    protected override void OnEvent(PlayerEscapedFromCataclysmEvent e)
    {
        if (!_data.specificCataclysm || e.type == _data.targetType)
            IncreaseProgress(1);
    }
}
