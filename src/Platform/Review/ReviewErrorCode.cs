namespace Platform.Review;

/// <summary>How a step of the review flow ended.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    PlayStoreNotFound = 1,
    ErrorRequestingFlow = 2,
    ErrorLaunchingFlow = 3,
}
