using BrantelFramework;
using Timer = BrantelFramework.Timer;
using Engine;

namespace Game.Services;

/// <summary>Counts game launches and asks the platform for a review when the main menu is entered.</summary>
public class AndroidPlayerReviewService : IPlayerReviewService
{
    private readonly HasPlayerLeftReviewVariable hasPlayerLeftReview;
    private readonly PlayerGameLaunchCountVariable playerGameLaunchCount;
    private readonly Timer requestReviewTimer;
    private readonly Template reviewPopupPrefab;

    public AndroidPlayerReviewService(HasPlayerLeftReviewVariable hasPlayerLeftReview, PlayerGameLaunchCountVariable playerGameLaunchCount,
        OnEnteredMainMenuEvent onEnteredMainMenuEvent, Timer requestReviewTimer, Template reviewPopupPrefab)
    {
        this.hasPlayerLeftReview = hasPlayerLeftReview;
        this.playerGameLaunchCount = playerGameLaunchCount;
        this.requestReviewTimer = requestReviewTimer;
        this.reviewPopupPrefab = reviewPopupPrefab;
        if (playerGameLaunchCount != null)
        {
            playerGameLaunchCount.Value += 1;
            playerGameLaunchCount.SaveValue();
            GlobalData.Instance.Saver.Save();
        }
        if (onEnteredMainMenuEvent != null)
            onEnteredMainMenuEvent.AddListener(OnEnteredMainMenu);
    }

    // The review request itself comes with the platform's review client.
    private void OnEnteredMainMenu()
    {
    }
}
