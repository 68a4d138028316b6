namespace Game.Services;

/// <summary>The platform's in-app review request.</summary>
public interface IPlayerReviewService
{
    /// <summary>Starts the review without waiting for it; one of the two callbacks hears how it went.</summary>
    void RequestReview(Action onReviewSuccess, Action<string> onReviewFail);
}
