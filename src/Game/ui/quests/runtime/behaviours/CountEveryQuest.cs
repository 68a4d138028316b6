using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>A behaviour that counts one for every event of its payload class.</summary>
public abstract class CountEveryQuest<TEvent> : BusQuestBehaviour<TEvent> where TEvent : class, IEventBusEvent
{
    protected override void OnEvent(TEvent e) => IncreaseProgress(1);
}
