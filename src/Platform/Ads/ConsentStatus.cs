namespace Platform.Ads;

/// <summary>The user's answer to the data-use consent question.</summary>
public enum ConsentStatus
{
    Undefined = 0,
    Accepted = 1,
    Denied = 2,
}
