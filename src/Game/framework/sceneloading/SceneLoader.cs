using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Services;

namespace BrantelFramework;

/// <summary>
/// The framework's persistent scene loader: it loads a scene in the background behind its loading screen,
/// shows the progress as a percentage and on a slider, raises its started and finished channels and reports
/// both moments as design events. One load runs at a time; a second is refused so that a portal touched
/// twice does not start a second load.
/// </summary>
public class SceneLoader : SceneComponent
{
    private static SceneLoader instance;

    /// <summary>The scene this loader loaded last; empty until its first load ends.</summary>
    public static string CurrentSceneName { get; private set; } = string.Empty;

    // Set in the scene.
    public VoidEventChannel OnSceneLoadStarted;
    public VoidEventChannel OnSceneLoadFinished;
    internal SceneObject loadingScreen;
    internal CanvasGroup canvasGroup;
    internal Label percentLoaded;
    internal Slider slider;

    private bool loading;

    public bool IsLoading => loading;

    public static SceneLoader Instance
    {
        get
        {
            if (instance != null)
                return instance;
            instance = FindObjectOfType<SceneLoader>(includeInactive: true);
            if (instance == null)
                instance = new SceneObject(typeof(SceneLoader).FullName + " (Singleton)").AddComponent<SceneLoader>();
            DontDestroyOnLoad(instance.SceneObject);
            return instance;
        }
    }

    protected override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            DontDestroyOnLoad(SceneObject);
        }
        if (loadingScreen != null)
            loadingScreen.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void LoadScene(string sceneName) => StartRoutine(StartLoad(sceneName));

    public IEnumerator StartLoad(string sceneName)
    {
        if (loading)
        {
            Log.Warning("[SceneLoader] A load is running; " + sceneName + " was not started");
            yield break;
        }
        if (!SceneManager.IsRegistered(sceneName))
        {
            Log.Error("[SceneLoader] No scene named " + sceneName + " to load");
            yield break;
        }
        loading = true;
        string key = EventKey(sceneName);
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent("SCENE_LOAD_STARTED_" + key);
        if (OnSceneLoadStarted != null)
            OnSceneLoadStarted.Invoke();
        if (loadingScreen != null)
            loadingScreen.SetActive(true);
        if (canvasGroup != null)
            canvasGroup.Alpha = 1f;

        var operation = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Single);
        while (operation != null && !operation.IsDone)
        {
            ShowProgress(operation.Progress);
            yield return null;
        }
        loading = false;
        if (operation == null)
        {
            Log.Error("[SceneLoader] Scene " + sceneName + " failed to load");
            if (loadingScreen != null)
                loadingScreen.SetActive(false);
            yield break;
        }
        analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent("SCENE_LOAD_ENDED_" + key);
        CurrentSceneName = sceneName;
        if (OnSceneLoadFinished != null)
            OnSceneLoadFinished.Invoke();
        if (loadingScreen != null)
            loadingScreen.SetActive(false);
    }

    private void ShowProgress(float progress)
    {
        if (percentLoaded != null)
            percentLoaded.Text = PercentText(progress);
        if (slider != null)
            slider.Value = progress;
    }

    /// <summary>0.125 shows "12%": halves round to the even neighbour.</summary>
    public static string PercentText(float progress)
        => ((int)Math.Round(progress * 100.0, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>"Level 1" reports as "LEVEL_1".</summary>
    public static string EventKey(string sceneName) => sceneName.ToUpperInvariant().Replace(" ", "_");

    internal static void ResetStatics()
    {
        instance = null;
        CurrentSceneName = string.Empty;
    }
}
