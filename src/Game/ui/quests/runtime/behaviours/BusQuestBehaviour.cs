using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>A behaviour that counts one payload class of the event bus while it is active.</summary>
public abstract class BusQuestBehaviour<TEvent> : QuestBehaviour where TEvent : class, IEventBusEvent
{
    private readonly Action<IEventBusEvent> listener;

    protected BusQuestBehaviour()
    {
        listener = Listen;
    }

    /// <summary>Called for each event while active.</summary>
    protected abstract void OnEvent(TEvent e);

    protected override void Activated() => EventBus.AddListener<TEvent>(listener);

    protected override void Deactivated() => EventBus.RemoveListener<TEvent>(listener);

    private void Listen(IEventBusEvent e)
    {
        if (e is TEvent typed)
            OnEvent(typed);
    }
}
