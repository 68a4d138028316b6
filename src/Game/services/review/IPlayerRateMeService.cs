namespace Game.Services;

/// <summary>The rate-me prompt.</summary>
public interface IPlayerRateMeService
{
    /// <summary>Starts the platform's review flow.</summary>
    void RequestReview();
}
