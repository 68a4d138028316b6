using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>Counts each opponent the player's weapon hits.</summary>
public class HitOpponentsQuest : CountEveryQuest<HitOpponentsEvent>
{
}
