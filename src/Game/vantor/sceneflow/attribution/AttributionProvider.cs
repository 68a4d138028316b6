using Engine;
using Engine.Storage;
using Platform.Attribution;

namespace Vantor.AttributionAnalytics
{
    /// <summary>
    /// The maker's wrapper of the install-attribution SDK: keeps the SDK's verdict in "OrganicUser"
    /// (1 = organic) and announces each arrival of attribution data. The SDK is started by the first listener.
    /// </summary>
    public static class AttributionProvider
    {
        public const string OrganicUserKey = "OrganicUser";

        /// <summary>Set once the attribution event has been reported, so arrivals of the same data later report nothing.</summary>
        public const string AttributionReportedKey = "OrganicUserReported";

        public const string OrganicAttributionEvent = "Attribution_Organic_User";
        public const string NonOrganicAttributionEvent = "Attribution_Non_Organic_User";

        static event Action attributionInfoRecieved;
        static bool started;

        public static event Action OnAttributionInfoRecieved
        {
            add
            {
                StartSdk();
                attributionInfoRecieved += value;
            }
            remove => attributionInfoRecieved -= value;
        }

        public static bool IsOrganicUser => !Prefs.HasKey(OrganicUserKey) || Prefs.GetInt(OrganicUserKey) == 1;

        static void StartSdk()
        {
            if (started) return;
            started = true;
            var sdk = InstallAttribution.Current;
            sdk.ConversionDataReceived += OnConversionData;
            sdk.Start();
        }

        static void OnConversionData(IReadOnlyDictionary<string, string> data)
        {
            bool organic = data == null || !data.TryGetValue(InstallAttribution.StatusKey, out var status)
                || string.Equals(status, InstallAttribution.Organic, StringComparison.OrdinalIgnoreCase);
            Prefs.SetInt(OrganicUserKey, organic ? 1 : 0);
            var handlers = attributionInfoRecieved;
            if (handlers == null) return;
            foreach (Action handler in handlers.GetInvocationList())
            {
                try
                {
                    handler();
                }
                catch (Exception e)
                {
                    VantorDebug.Analytics.Exception("OnAttributionInfoRecieved", e);
                }
            }
        }

        internal static void ResetStatics()
        {
            attributionInfoRecieved = null;
            started = false;
        }
    }
}
