namespace Game.Services;

/// <summary>The platform's in-app review request.</summary>
public interface IPlayerReviewService
{
}
