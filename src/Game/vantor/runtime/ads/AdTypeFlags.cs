namespace Vantor.ADS
{
    /// <summary>Advertisement formats, combined as flags.</summary>
    [Flags]
    public enum AdTypeFlags
    {
        None = 0,
        /// <summary>The banner.</summary>
        Small = 1,
        Interstitial = 2,
        Rewarded = 4,
        AppOpen = 8,
        Everything = 15,
    }
}
