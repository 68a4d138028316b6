/*
 * Works out IsOrganic from two sources that may both answer in one run. Init first calls Detect,
 * which takes the stored answer or asks the Android referrer service, and then subscribes to the
 * attribution SDK, whose data overwrites IsOrganic when it arrives. The service's answer ends in
 * OnSetupFinished, which stores the result of Classify or falls back to SetDefaultOrganic. Both
 * write PrefKey, so later runs no longer ask the service.
 */
using System.Net;
using Engine;
using Engine.Storage;
using Platform.Analytics;
using Platform.Android;
using Vantor;
using Vantor.AttributionAnalytics;

/// <summary>
/// Decides once per installation, from the store's install referrer, whether the player came to the game by
/// themselves, keeps the answer in "acq.is_organic" and reports it. The referrer service answers on its own
/// thread; its answer is handled on the main thread, where preferences and analytics live.
/// </summary>
public static partial class OrganicUserDetector
{
    public const string PrefKey = "acq.is_organic";
    public const string OrganicEvent = "Organic_user";
    public const string NotOrganicEvent = "Not_Organic_User";
    public const string DefaultEvent = "Organic_user_default";

    public static bool IsOrganic = true;

    static readonly Action attributionHandler = OnAttributionInfoRecieved;

    [StartupHook(StartupPhase.AfterSceneLoad)]
    public static void Init()
    {
        Detect(static organic =>
        {
            IsOrganic = organic;
            Log.Info($"[OrganicUserDetector] from referrer isOrganicUser={organic}");
        });
        // Removing before adding keeps a single subscription even if Init runs again.
        AttributionProvider.OnAttributionInfoRecieved -= attributionHandler;
        AttributionProvider.OnAttributionInfoRecieved += attributionHandler;
        Log.Info("[OrganicUserDetector] subscribed to the attribution SDK");
    }

    public static void Detect(Action<bool> isOrganicUser)
    {
        // A stored answer ends the search: no connection is opened and no event is logged. The
        // callback then runs before Detect returns, whereas an answer from the service reaches it
        // on a later frame.
        if (Prefs.HasKey(PrefKey))
        {
            IsOrganic = Prefs.GetInt(PrefKey) == 1;
            isOrganicUser?.Invoke(IsOrganic);
            return;
        }
        try
        {
            // The throw lands in the catch below, so other platforms store the organic default,
            // just as a failure while connecting does.
            if (Application.Platform != RuntimePlatform.Android)
                throw new AndroidClassNotFoundException(EnginePlayerClass.Name);
            using var player = new AndroidJavaClass(EnginePlayerClass.Name);
            var activity = player.GetStatic<AndroidJavaObject>("currentActivity");
            using var clientClass = new AndroidJavaClass(InstallReferrerClientClass.Name);
            var builder = clientClass.CallStatic<AndroidJavaObject>("newBuilder", activity);
            var client = builder.Call<AndroidJavaObject>("build");
            var listener = new InstallReferrerStateListener();
            // A late answer belongs to the run that asked; a run that has ended since takes nothing from it.
            var world = EngineWorld.Current;
            // Set before startConnection, because the listener drops an answer that finds no
            // handler.
            listener.onSetupFinished = code =>
            {
                if (!IsRunning(world)) return;
                NextFrameCall.Add(() =>
                {
                    // Tested a second time because the run may end between the service's answer
                    // and this queued call.
                    if (IsRunning(world)) OnSetupFinished(client, code, isOrganicUser);
                });
            };
            client.Call("startConnection", listener);
        }
        catch (Exception e)
        {
            Log.Warning("[AcquisitionClassifier] Exception: " + e.Message);
            SetDefaultOrganic(isOrganicUser);
        }
    }

    /// <summary>
    /// HasCurrent comes first, so Current is read only while there is a world.
    /// </summary>
    static bool IsRunning(EngineWorld world) => EngineWorld.HasCurrent && EngineWorld.Current == world;

    static void OnSetupFinished(AndroidJavaObject client, int responseCode, Action<bool> callback)
    {
        if (responseCode != 0)
        {
            HostedAnalytics.Client.LogEvent(DefaultEvent);
            SetDefaultOrganic(callback);
            return;
        }
        string raw;
        try
        {
            // Two calls of the same name: the first returns an object, the second asks that object
            // for the referrer text.
            raw = client.Call<AndroidJavaObject>("getInstallReferrer").Call<string>("getInstallReferrer");
        }
        catch (Exception e)
        {
            Log.Warning("[AcquisitionClassifier] Exception: " + e.Message);
            SetDefaultOrganic(callback);
            return;
        }
        Log.Info("[OrganicUserDetector] Before decoded referrer=" + raw);
        // The decoded forms serve the log only. Classify gets the raw text, since ParseQueryString
        // unescapes each piece itself and decoding earlier would turn an escaped & into a
        // separator.
        Log.Info("[OrganicUserDetector] After decoded referrer=" + Uri.UnescapeDataString(Uri.UnescapeDataString(raw ?? string.Empty)));
        Log.Info("[OrganicUserDetector] decodedUpEscape decoded referrer=" + WebUtility.UrlDecode(raw ?? string.Empty));
        bool organic = Classify(raw);
        Prefs.SetInt(PrefKey, organic ? 1 : 0);
        Prefs.Save();
        IsOrganic = organic;
        HostedAnalytics.Client.LogEvent(organic ? OrganicEvent : NotOrganicEvent);
        callback?.Invoke(organic);
    }

    /// <summary>
    /// The default is stored like a real answer, so after a fallback later runs read this 1 and do
    /// not try the service again.
    /// </summary>
    public static void SetDefaultOrganic(Action<bool> callback)
    {
        Prefs.SetInt(PrefKey, 1);
        Prefs.Save();
        IsOrganic = true;
        callback?.Invoke(true);
    }

    // The marker is written with the event: attribution data comes again on later runs and must not repeat it.
    static void OnAttributionInfoRecieved()
    {
        // PrefKey is not touched, so the next run starts from the stored referrer answer until
        // attribution data arrives again.
        IsOrganic = AttributionProvider.IsOrganicUser;
        Log.Info("[OrganicUserDetector] attribution data received, isOrganicUser=" + IsOrganic);
        if (Prefs.HasKey(AttributionProvider.AttributionReportedKey)) return;
        HostedAnalytics.Client.LogEvent(IsOrganic ? AttributionProvider.OrganicAttributionEvent : AttributionProvider.NonOrganicAttributionEvent);
        Prefs.SetInt(AttributionProvider.AttributionReportedKey, 1);
        Prefs.Save();
    }

    internal static void ResetStatics() => IsOrganic = true;
}
