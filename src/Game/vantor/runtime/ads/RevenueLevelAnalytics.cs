using Platform.Ads;

namespace Vantor
{
    /// <summary>Hook for revenue analytics of impressions; the game collects none.</summary>
    public static class RevenueLevelAnalytics
    {
        public static void Init() { }

        public static void Collect(AdImpression impression) { }
    }
}
