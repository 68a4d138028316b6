using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>Counts each minute of play.</summary>
public class StayInGameQuest : CountEveryQuest<StayOneMinuteInGameEvent>
{
}
