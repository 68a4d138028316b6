namespace Platform.Ads;

/// <summary>What a manager reports when it has initialised.</summary>
public sealed class InitialConfiguration
{
    internal InitialConfiguration(MediationManager manager, string countryCode, bool isConsentRequired, ConsentStatus consent)
    {
        Manager = manager;
        CountryCode = countryCode;
        IsConsentRequired = isConsentRequired;
        ConsentStatus = consent;
    }

    public MediationManager Manager { get; }

    /// <summary>Two-letter country of the device.</summary>
    public string CountryCode { get; }

    /// <summary>Whether the user's region asks for a consent question.</summary>
    public bool IsConsentRequired { get; }

    public ConsentStatus ConsentStatus { get; }
}
