namespace Platform.Review;

/// <summary>The ticket a successful review request hands to the launch.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo()
    {
    }
}
