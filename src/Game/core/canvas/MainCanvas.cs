using Engine;

namespace Game.Core;

/// <summary>
/// The persistent canvas that holds the loading screen, shown while a mode is built. The first one becomes
/// <see cref="Instance"/> and survives scene loads; any later one removes its own object.
/// </summary>
public class MainCanvas : SceneComponent
{
    /// <summary>The loading screen component (set by the scene data); its object is what shows and hides.</summary>
    internal SceneComponent loadingScreen;

    public static MainCanvas Instance { get; private set; }

    public void LoadingScreenShow() => SetLoadingScreenActive(true);

    public void LoadingScreenHide() => SetLoadingScreenActive(false);

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void SetLoadingScreenActive(bool active)
    {
        if (loadingScreen == null)
            return;
        loadingScreen.SceneObject.SetActive(active);
    }

    /// <summary>Forgets the instance, for hosts that boot the game more than once in one process.</summary>
    internal static void ResetInstance() => Instance = null;
}
