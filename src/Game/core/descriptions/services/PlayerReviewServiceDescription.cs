/*
 * Combines two player variables, the main-menu event, a timer and a popup prefab into a review
 * service. The concrete class is fixed here as AndroidPlayerReviewService, with no platform check.
 */
using BrantelFramework;
using Timer = BrantelFramework.Timer;
using Engine;
using Game.Services;

namespace Game.Core;

/// <summary>Recipe of the review service (identifier "PlayerReviewService").</summary>
[Serializable]
public class PlayerReviewServiceDescription : IPlayerReviewServiceDescription
{
    internal ServiceIdentifier identifier;
    internal HasPlayerLeftReviewVariable hasPlayerLeftReview;
    internal PlayerGameLaunchCountVariable playerGameLaunchCount;
    internal OnEnteredMainMenuEvent onEnteredMainMenuEvent;
    /// <summary>
    /// The using alias makes this the BrantelFramework Timer, not System.Threading.Timer.
    /// </summary>
    internal Timer reviewRequestTimer;
    internal Template reviewPopupPrefab;

    public int Id => identifier.Id;

    public IPlayerReviewService GetService
        => new AndroidPlayerReviewService(hasPlayerLeftReview, playerGameLaunchCount, onEnteredMainMenuEvent, reviewRequestTimer, reviewPopupPrefab);
}
