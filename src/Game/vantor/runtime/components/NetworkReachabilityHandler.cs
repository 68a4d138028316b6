/*
 * Forwards to WaitAllowInternet, which holds the Wi-Fi setting itself, so a change made through
 * either class is seen by both.
 */
namespace Vantor
{
    /// <summary>Routine steps that wait for a usable network connection.</summary>
    public static class NetworkReachabilityHandler
    {
        public static bool isUseWiFiOnly
        {
            get => WaitAllowInternet.isUseWiFiOnly;
            set => WaitAllowInternet.isUseWiFiOnly = value;
        }

        public static string LangTextWaitNetworcConnection() => WaitAllowInternet.LangTextWaitNetworcConnection();

        /// <summary>
        /// Builds a new wait object on each call, so routines don't share one.
        /// </summary>
        public static WaitAllowInternet WaitAllowLoading() => new();

        public static WaitAllowInternet WaitAllowLoading(Func<bool> IsStillWaitReachable, Func<bool> isDisplayDialog) => new(IsStillWaitReachable, isDisplayDialog);
    }
}
