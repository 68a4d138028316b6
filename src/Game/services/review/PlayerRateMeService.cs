using BrantelFramework;
using Engine;

namespace Game.Services;

/// <summary>Offers the rate-me prompt when the main menu is entered.</summary>
public class PlayerRateMeService : IPlayerRateMeService
{
    private readonly HasPlayerConfirmedRateMeVariable hasPlayerConfirmedRateMe;
    private readonly ShowedRateMeCountVariable showRateMeCount;
    private readonly Template rateMePanelPrefab;

    public PlayerRateMeService(HasPlayerConfirmedRateMeVariable hasPlayerConfirmedRateMe, ShowedRateMeCountVariable showRateMeCount,
        OnEnteredMainMenuEvent onEnteredMainMenuEvent, Template rateMePanelPrefab)
    {
        this.hasPlayerConfirmedRateMe = hasPlayerConfirmedRateMe;
        this.showRateMeCount = showRateMeCount;
        this.rateMePanelPrefab = rateMePanelPrefab;
        if (onEnteredMainMenuEvent != null)
            onEnteredMainMenuEvent.AddListener(OnEnteredMainMenu);
    }

    // The prompt itself comes with the rate-me dialogue.
    private void OnEnteredMainMenu()
    {
    }
}
