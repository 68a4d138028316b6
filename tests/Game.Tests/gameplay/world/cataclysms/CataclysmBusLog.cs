/*
 * Turns five cataclysm events of the shared bus into short text lines in one list, so a test can
 * compare content and order in a single assertion. The listeners are added in the constructor, so
 * an event raised before that is not recorded.
 */
using Game.Core;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>Records the cataclysm events of the bus in the order they were raised, as "Alert:Tornado", "Start"...</summary>
internal sealed class CataclysmBusLog
{
    public readonly List<string> Lines = new();

    public CataclysmBusLog()
    {
        EventBus.AddListener<OnAllertCataclysmEvent>(e => Lines.Add("Alert:" + ((OnAllertCataclysmEvent)e).cataclysm));
        EventBus.AddListener<StartCataclysmEvent>(_ => Lines.Add("Start"));
        EventBus.AddListener<PlayerKilledByCataclysmEvent>(e => Lines.Add("Killed:" + ((PlayerKilledByCataclysmEvent)e).cataclysm));
        EventBus.AddListener<PlayerEscapedFromCataclysmEvent>(e => Lines.Add("Escaped:" + ((PlayerEscapedFromCataclysmEvent)e).type));
        EventBus.AddListener<EndCataclysmEvent>(e => Lines.Add("End:" + ((EndCataclysmEvent)e).cataclysm));
    }
}
