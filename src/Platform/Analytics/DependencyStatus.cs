namespace Platform.Analytics;

/// <summary>What the hosted services client found when it checked its own dependencies.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableOther,
}
