using Engine;
using Platform.Ads;
using Platform.Billboards;
using Platform.Device;
using Vantor;

namespace Game.Services;

/// <summary>
/// Starts the in-scene billboard SDK once the ads mediation layer has initialised, with the user's consent,
/// on devices with enough memory for it. The first one made on such a device stays for the rest of the run.
/// </summary>
public class InSceneAdsManager : SceneComponent
{
    public const int MinMemoryMb = 6144;

    private static InSceneAdsManager instance;

    internal Camera _camera;

    private Action<InitialConfiguration> onMediationInitialized;

    /// <summary>The device can carry the SDK.</summary>
    public static bool IsSupported => DeviceInfo.Current.SystemMemoryMb > MinMemoryMb - 1;

    /// <summary>The stored manager, else the first in the loaded scenes, else a new one kept across loads.</summary>
    public static InSceneAdsManager Instance
    {
        get
        {
            if (instance != null)
                return instance;
            var found = FindObjectOfType<InSceneAdsManager>();
            if (found != null)
                return found;
            var holder = new SceneObject(nameof(InSceneAdsManager));
            var made = holder.AddComponent<InSceneAdsManager>();
            if (instance != made)
                DontDestroyOnLoad(holder);
            return made;
        }
    }

    protected override void Awake()
    {
        onMediationInitialized = Init;
        AdsManager.onMediationInitialized += onMediationInitialized;
        if (IsSupported && instance == null)
        {
            instance = this;
            if (SceneObject.Transform.Parent == null)
                DontDestroyOnLoad(SceneObject);
        }
    }

    protected override void Start() => SetMainCamera(_camera);

    protected override void OnDestroy()
    {
        AdsManager.onMediationInitialized -= onMediationInitialized;
        if (instance == this)
            instance = null;
    }

    public void SetMainCamera(Camera camera) => BillboardAds.SetMainCamera(camera);

    public void Init(InitialConfiguration configuration)
    {
        // An answer posted before this manager went away still arrives.
        if (this == null)
            return;
        SetMainCamera(Camera.Main);
        Init();
    }

    public void Init()
    {
        if (!IsSupported)
            return;
        BillboardAds.SetConsent(GetConsentValue());
        BillboardAds.Initialize();
    }

    public void Init(bool isGdprApplied)
    {
        BillboardAds.SetConsent(isGdprApplied);
        BillboardAds.Initialize();
    }

    public bool GetConsentValue() => MediationSdk.Settings.UserConsent == ConsentStatus.Accepted;

    public void Terminate() => BillboardAds.Terminate();

    internal static void ResetStatics() => instance = null;
}
