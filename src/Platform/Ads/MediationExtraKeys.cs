namespace Platform.Ads;

/// <summary>Keys of the mediation extras the SDK understands.</summary>
public static class MediationExtraKeys
{
    /// <summary>Data-processing options of the local network ("LDU": limited data use).</summary>
    public const string DataProcessingOptions = "LocalNetwork_DPO";

    /// <summary>"1" when the advertiser may track the user, "0" when not.</summary>
    public const string AdvertiserTracking = "AdvertiserTrackingEnabled";
}
