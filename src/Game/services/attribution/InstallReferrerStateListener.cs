using Platform.Android;

public static partial class OrganicUserDetector
{
    /// <summary>The referrer service's set-up listener; called on the service's own thread.</summary>
    public sealed class InstallReferrerStateListener : AndroidJavaProxy
    {
        public Action<int> onSetupFinished;

        public InstallReferrerStateListener() : base("com.android.installreferrer.api.InstallReferrerStateListener") { }

        public void onInstallReferrerSetupFinished(int responseCode) => onSetupFinished?.Invoke(responseCode);

        public void onInstallReferrerServiceDisconnected() { }
    }
}
