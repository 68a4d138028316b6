namespace Platform.Android;

/// <summary>The install-referrer client: reports an organic install unless a test sets a referrer.</summary>
public sealed class InstallReferrerClientClass : IAndroidClass
{
    public string ClassName => "com.android.installreferrer.api.InstallReferrerClient";

    /// <summary>The referrer text the store would report; organic installs carry "utm_source=google-play&amp;utm_medium=organic".</summary>
    public string Referrer { get; set; } = "utm_source=google-play&utm_medium=organic";

    /// <summary>0 = OK, as the client's response codes go.</summary>
    public int ResponseCode { get; set; }

    public object CallStatic(string method, params object[] args) => method switch
    {
        "getInstallReferrer" => Referrer,
        "responseCode" => ResponseCode,
        _ => null,
    };
}
