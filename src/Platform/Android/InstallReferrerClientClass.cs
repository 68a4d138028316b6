namespace Platform.Android;

/// <summary>
/// The install-referrer client: a builder for the activity, a connection that reports its set-up to a
/// listener from the platform's own thread, then the referrer details. Reports an organic install unless a
/// test sets a referrer or a failing response code.
/// </summary>
public sealed class InstallReferrerClientClass : IAndroidClass
{
    public const string Name = "com.android.installreferrer.api.InstallReferrerClient";

    public string ClassName => Name;

    /// <summary>The referrer text the store would report; organic installs carry "utm_source=google-play&amp;utm_medium=organic".</summary>
    public string Referrer { get; set; } = "utm_source=google-play&utm_medium=organic";

    /// <summary>What the set-up reports: 0 = OK, as the client's response codes go.</summary>
    public int ResponseCode { get; set; }

    /// <summary>False: the service never reports its set-up.</summary>
    public bool Answers { get; set; } = true;

    /// <summary>Connections started in this run.</summary>
    public int Connections { get; private set; }

    public object CallStatic(string method, params object[] args) => method switch
    {
        "newBuilder" => new Builder(this),
        _ => null,
    };

    private sealed class Builder : IAndroidObject
    {
        private readonly InstallReferrerClientClass _owner;

        public Builder(InstallReferrerClientClass owner) => _owner = owner;

        public object Call(string method, object[] args) => method == "build" ? new Client(_owner) : null;
    }

    private sealed class Client : IAndroidObject
    {
        private readonly InstallReferrerClientClass _owner;

        public Client(InstallReferrerClientClass owner) => _owner = owner;

        public object Call(string method, object[] args)
        {
            switch (method)
            {
                case "startConnection":
                    _owner.Connections++;
                    var listener = (IAndroidObject)AndroidJavaObject.Unwrap(args[0]);
                    int code = _owner.ResponseCode;
                    if (_owner.Answers)
                        new Thread(() => Answer(listener, code)) { IsBackground = true, Name = "InstallReferrer" }.Start();
                    return null;
                case "getInstallReferrer":
                    return new ReferrerDetails(_owner.Referrer);
                default:
                    return null;
            }
        }
    }

    // A listener that throws must not take the process down with the service's thread.
    private static void Answer(IAndroidObject listener, int code)
    {
        try
        {
            listener.Call("onInstallReferrerSetupFinished", new object[] { code });
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, "InstallReferrer listener");
        }
    }

    private sealed class ReferrerDetails : IAndroidObject
    {
        private readonly string _referrer;

        public ReferrerDetails(string referrer) => _referrer = referrer;

        public object Call(string method, object[] args) => method == "getInstallReferrer" ? _referrer : null;
    }
}
