/*
 * Combines two player variables, the main-menu event and a popup prefab into a
 * PlayerRateMeService. Readers of GetService see only IPlayerRateMeService, so the concrete class
 * can be replaced here without changing the interface.
 */
using BrantelFramework;
using Engine;
using Game.Services;

namespace Game.Core;

/// <summary>Recipe of the rate-me service.</summary>
[Serializable]
public class PlayerRateMeServiceDescription : IPlayerRateMeServiceDescription
{
    internal ServiceIdentifier identifier;
    internal HasPlayerConfirmedRateMeVariable hasPlayerConfirmedRateMe;
    internal ShowedRateMeCountVariable showRateMeCount;
    internal OnEnteredMainMenuEvent onEnteredMainMenuEvent;
    internal Template rateMePopupPrefab;

    public int Id => identifier.Id;

    public IPlayerRateMeService GetService => new PlayerRateMeService(hasPlayerConfirmedRateMe, showRateMeCount, onEnteredMainMenuEvent, rateMePopupPrefab);
}
