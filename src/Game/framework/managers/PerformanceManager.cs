using System.Collections;
using Engine;
using Game.Core;
using Game.Services;

namespace BrantelFramework;

/// <summary>
/// Sets the target frame rate and reports the average frame rate, and a critical one, as design events at
/// growing intervals (waits of 30, 60, 120... seconds by default). Frames are counted only while the game
/// is neither paused nor loading a scene, and the window's length leaves those spans out.
/// </summary>
public class PerformanceManager : SceneComponent, IInitializable
{
    public const string AverageFpsEvent = "AVERAGE_FPS_";
    public const string CriticalFpsEvent = "CRITICAL_FPS_";

    // Set by the scene data.
    public int pcTargetFPS = 60;
    public int mobileTargetFPS = 60;
    public bool logging;
    public bool sendFPSInfo;
    public float criticalFPS = 20f;
    public int sendFPSDefaultWaitingTime = 30;
    public BoolVariable isMobile;
    public BoolVariable isGamePaused;
    public VoidEventChannel OnSceneLoadStarted;
    public VoidEventChannel OnSceneLoadFinished;

    private bool firstScene;
    private bool sceneLoading;
    private bool gamePaused;
    private int _frameCountAvg;
    private float _lastUpdateAvg;
    private int _fpsWaitTimeMultiplier = 1;
    private float _lastPauseStartTime;
    private float _lastSceneLoadStartTime;
    private float _pauseDurationAvg;
    private float _sceneLoadDurationAvg;
    private GameAnalyticService _analyticService;
    private Action onSceneLoadStart;
    private Action onSceneLoadFinish;
    private Action onPauseChanged;

    public bool IsInitialized { get; private set; }

    /// <summary>Whether a scene load finished since initialisation.</summary>
    public bool FirstSceneLoaded => firstScene;

    public void Init()
    {
        _analyticService = ServiceLocator.Get<GameAnalyticService>();
        DontDestroyOnLoad(SceneObject);
        SetFPS();
        // The first window starts when counting does, not at application start.
        _lastUpdateAvg = Time.UnscaledTime;
        Subscribe();
        if (sendFPSInfo)
            StartRoutine(ReportRoutine());
        IsInitialized = true;
    }

    public void SetFPS()
        => Application.TargetFrameRate = isMobile != null && isMobile.Value ? mobileTargetFPS : pcTargetFPS;

    public void SubmitFPS()
    {
        float now = Time.UnscaledTime;
        float span = now - _lastUpdateAvg - _pauseDurationAvg - _sceneLoadDurationAvg;
        if (span <= 1f)
            return;
        float fps = _frameCountAvg / span;
        _lastUpdateAvg = now;
        _frameCountAvg = 0;
        _pauseDurationAvg = 0f;
        _sceneLoadDurationAvg = 0f;
        if (fps <= 0f)
            return;
        int n = (int)fps;
        if (logging)
            Log.Info(string.Format("[PERFORMANCE] Sending Average FPS: {0}", n));
        Send(AverageFpsEvent, n);
        if (fps <= criticalFPS)
        {
            if (logging)
                Log.Info(string.Format("[PERFORMANCE] Sending Critical FPS: {0}", n));
            Send(CriticalFpsEvent, n);
        }
    }

    protected override void Update()
    {
        if (sendFPSInfo && !gamePaused && !sceneLoading)
            _frameCountAvg++;
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Subscribe()
    {
        if (onPauseChanged != null)
            return;
        onSceneLoadStart = OnSceneLoadStart;
        onSceneLoadFinish = OnSceneLoadFinish;
        onPauseChanged = OnPauseChanged;
        if (OnSceneLoadStarted != null)
            OnSceneLoadStarted.AddListener(onSceneLoadStart);
        if (OnSceneLoadFinished != null)
            OnSceneLoadFinished.AddListener(onSceneLoadFinish);
        if (isGamePaused != null)
            isGamePaused.OnValueChanged += onPauseChanged;
    }

    private void Unsubscribe()
    {
        if (onPauseChanged == null)
            return;
        if (OnSceneLoadStarted != null)
            OnSceneLoadStarted.RemoveListener(onSceneLoadStart);
        if (OnSceneLoadFinished != null)
            OnSceneLoadFinished.RemoveListener(onSceneLoadFinish);
        if (isGamePaused != null)
            isGamePaused.OnValueChanged -= onPauseChanged;
        onPauseChanged = null;
    }

    // The variable also announces its first load (and resets) with an unchanged value; only a real
    // change starts or ends a pause span, else a first load would count the whole run as paused.
    private void OnPauseChanged()
    {
        bool value = isGamePaused.Value;
        if (value == gamePaused)
            return;
        gamePaused = value;
        if (value)
            _lastPauseStartTime = Time.RealtimeSinceStartup;
        else
            _pauseDurationAvg += Time.RealtimeSinceStartup - _lastPauseStartTime;
    }

    private void OnSceneLoadStart()
    {
        _lastSceneLoadStartTime = Time.RealtimeSinceStartup;
        sceneLoading = true;
    }

    private void OnSceneLoadFinish()
    {
        sceneLoading = false;
        firstScene = true;
        _sceneLoadDurationAvg += Time.RealtimeSinceStartup - _lastSceneLoadStartTime;
    }

    private IEnumerator ReportRoutine()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(sendFPSDefaultWaitingTime * _fpsWaitTimeMultiplier);
            _fpsWaitTimeMultiplier *= 2;
            SubmitFPS();
        }
    }

    // The menu that makes this manager may come up before the boot has registered analytics.
    private void Send(string eventName, int value)
    {
        if (_analyticService == null)
            _analyticService = ServiceLocator.Get<GameAnalyticService>();
        if (_analyticService != null)
            _analyticService.NewDesignEvent(eventName, value);
    }
}
