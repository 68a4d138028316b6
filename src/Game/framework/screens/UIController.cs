/*
 * Builds the scene's screens, HUD and pop-up hooks in Awake, then reacts to events. An opening
 * passes through OpenScreen, which closes other layers, lists the screen, counts its flags and
 * shows it; a closing comes back through the screen's own OnClosed event, which undoes the listing
 * and the counting. SetLocks alone moves the three counters, and CheckLocks then compares them
 * with the three applied flags and acts only on a change. The info pop-up shares the counters but
 * stays outside the list and the layers.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Services;

namespace BrantelFramework;

/// <summary>
/// One per scene: builds the scene's screens and HUD, opens a screen when its channel fires, keeps screens
/// of different layers from being open together, and turns the open screens' flags into HUD hiding, game
/// pause and music stop by counting. Only a screen counted as open is counted down when it closes, so a
/// screen closed twice cannot drive a counter below zero and block the next screen's request.
/// </summary>
public class UIController : SceneComponent
{
    // Set in the scene.
    internal bool singleton;
    internal UISceneContext context;
    internal Canvas levelCanvas;
    internal InfoPopup infoPopup;
    internal VoidEventChannel onSceneLoadStarted;
    internal BoolVariable isScreenShowed;
    internal UIVoidEventChannel closeAllScreensEvent;
    internal BoolVariable playerMoveLocked;
    internal BoolVariable playerLookLocked;

    /// <summary>
    /// How many open screens, the pop-up included, ask for each effect; the booleans below hold
    /// what was last applied, so an effect fires only when its counter leaves or reaches zero.
    /// </summary>
    internal int gamePausedCount;
    internal int hudHidedCount;
    internal int musicPausedCount;
    internal bool gamePaused;
    internal bool hudHided;
    internal bool musicPaused;

    public SceneObject HUD { get; private set; }

    private readonly Dictionary<UIVoidEventChannel, Action> _screenOpenActionMap = new();
    /// <summary>
    /// A list rather than a dictionary, because one channel may be paired with several screens; it
    /// keeps the exact delegates that OnDestroy has to remove.
    /// </summary>
    private readonly List<KeyValuePair<UIVoidEventChannel, Action>> _subscriptions = new();
    private readonly Dictionary<UIScreen, UILayer> _screenLayerMap = new();
    private readonly Dictionary<UILayer, List<UIScreen>> _layerScreenMap = new();
    private readonly List<UIScreen> _openedScreens = new();
    private GameAnalyticService _analyticService;
    private bool infoPopupCounted;
    private Action closeNonHud;
    private Action sceneLoadStarted;
    private Action popupOpened;
    private Action popupClosed;

    /// <summary>
    /// A live view of the list, not a copy: opening or closing a screen while looping over it
    /// changes the collection being walked.
    /// </summary>
    public IReadOnlyList<UIScreen> OpenedScreens => _openedScreens;

    public bool GamePaused => gamePaused;

    public bool HudHided => hudHided;

    public bool MusicPaused => musicPaused;

    protected override void Awake()
    {
        if (singleton)
            DontDestroyOnLoad(SceneObject);
        _analyticService = ServiceLocator.Get<GameAnalyticService>();
        closeNonHud = OnCloseNonHUDEvent;
        sceneLoadStarted = OnSceneLoadStarted;
        if (closeAllScreensEvent != null)
            closeAllScreensEvent.AddListener(closeNonHud);
        if (onSceneLoadStarted != null)
        {
            // If the channel calls its listeners in the order they were added, the screens close
            // first, which may show the HUD again, and sceneLoadStarted hides it afterwards.
            onSceneLoadStarted.AddListener(closeNonHud);
            onSceneLoadStarted.AddListener(sceneLoadStarted);
        }

        var parent = levelCanvas != null ? levelCanvas.Transform : Transform;
        if (context != null)
            BuildLayers(parent);

        if (infoPopup != null)
        {
            // Init binds the pop-up, so its own Awake, if it runs later at the first opening,
            // leaves it visible. The initial Close comes before the handlers are attached and so
            // never reaches the counters.
            infoPopup.Init();
            infoPopup.Close();
            popupOpened = InfoPopupOpenReact;
            popupClosed = InfoPopupCloseReact;
            infoPopup.OnOpened += popupOpened;
            infoPopup.OnClosed += popupClosed;
        }

        if (context != null && context.HUD != null)
        {
            HUD = EngineObject.Instantiate(context.HUD, parent);
            HUD.SetActive(true);
        }
    }

    private void BuildLayers(Transform parent)
    {
        foreach (var layer in context.Layers)
        {
            var screens = new List<UIScreen>();
            foreach (var pair in layer.ScreenMap)
            {
                var instance = EngineObject.Instantiate(pair.Value, parent).GetComponent<UIScreen>();
                if (instance == null)
                {
                    Log.Error("[UIController] Template " + pair.Value.Name + " holds no screen");
                    continue;
                }
                // Hidden directly rather than through Close, so no OnClosed is raised for a screen
                // that was never opened.
                instance.SceneObject.SetActive(false);
                var screen = instance;
                Action open = () => OpenScreen(screen);
                screen.OnClosed += () => OnScreenClosed(screen);
                if (pair.Key != null)
                {
                    _screenOpenActionMap[pair.Key] = open;
                    _subscriptions.Add(new KeyValuePair<UIVoidEventChannel, Action>(pair.Key, open));
                    pair.Key.AddListener(open);
                }
                _screenLayerMap[screen] = layer;
                screens.Add(screen);
            }
            _layerScreenMap[layer] = screens;
        }
    }

    protected override void OnDestroy()
    {
        if (closeAllScreensEvent != null)
            closeAllScreensEvent.RemoveListener(closeNonHud);
        if (onSceneLoadStarted != null)
        {
            onSceneLoadStarted.RemoveListener(closeNonHud);
            onSceneLoadStarted.RemoveListener(sceneLoadStarted);
        }
        foreach (var pair in _subscriptions)
            pair.Key.RemoveListener(pair.Value);
        _subscriptions.Clear();
        _screenOpenActionMap.Clear();
    }

    public void OpenScreen(UIScreen screen)
    {
        if (screen == null || _openedScreens.Contains(screen))
            return;
        string key = FirstOpenKey(screen.SceneObject.Name);
        var saver = GlobalData.Instance != null ? GlobalData.Instance.Saver : null;
        // The event goes out only while the saver holds no value under the key, whatever that
        // value is; without a saver nothing is reported.
        if (saver != null && !saver.TryGetBool(key, out _))
        {
            if (_analyticService != null)
                _analyticService.NewDesignEvent(key);
            saver.SetBool(key, true);
        }
        // A screen missing from the map gets a null layer, so opening it closes every open screen
        // that does belong to a layer.
        _screenLayerMap.TryGetValue(screen, out var layer);
        CloseAllScreensNotInLayer(layer);
        // Listed and counted before Open, so that a listener closing the screen during OnOpened
        // finds it in the list and the counters balance.
        _openedScreens.Add(screen);
        SetLocks(screen, +1);
        screen.Open();
        if (isScreenShowed != null)
            isScreenShowed.Value = true;
        CheckLocks();
    }

    public void OnScreenActionInvoked(UIScreen screen) => OpenScreen(screen);

    /// <summary>"Pause Game(Clone)" is remembered under "UI_PAUSE_GAME_OPENED".</summary>
    public static string FirstOpenKey(string instanceName)
        => "UI_" + instanceName.ToUpperInvariant().Replace(" ", "_").Replace("(CLONE)", "") + "_OPENED";

    private void CloseAllScreensNotInLayer(UILayer layer)
    {
        if (_openedScreens.Count == 0)
            return;
        // Close removes the entry through OnScreenClosed, hence the walk from the end. A close
        // listener may close further screens: if closing index 2 of three empties the list,
        // indexes 1 and 0 are skipped by the check below.
        for (int i = _openedScreens.Count - 1; i >= 0; i--)
        {
            if (i >= _openedScreens.Count)
                continue;
            var open = _openedScreens[i];
            _screenLayerMap.TryGetValue(open, out var openLayer);
            if (openLayer != layer)
                open.Close();
        }
        CheckLocks();
    }

    private void OnScreenClosed(UIScreen screen)
    {
        // UIScreen.Close raises OnClosed on every call, even for a hidden screen; Remove returns
        // false then and nothing is counted.
        if (!_openedScreens.Remove(screen))
            return;
        SetLocks(screen, -1);
        AfterClose();
    }

    private void AfterClose()
    {
        if (_openedScreens.Count == 0 && isScreenShowed != null)
            isScreenShowed.Value = false;
        CheckLocks();
    }

    /// <summary>
    /// The flags are read again at closing, so they must not change while the screen is open, or a
    /// counter would not return to its earlier value.
    /// </summary>
    private void SetLocks(UIScreen screen, int step)
    {
        if (screen.PauseGame)
            gamePausedCount += step;
        if (screen.PauseMusic)
            musicPausedCount += step;
        if (screen.HideHUD)
            hudHidedCount += step;
    }

    public void CheckLocks()
    {
        CheckHUDHide();
        CheckPause();
        CheckMusic();
    }

    /// <summary>
    /// With two hiding screens the counter goes 1, 2, 1, 0: the HUD is hidden at the first 1 and
    /// shown again only at 0.
    /// </summary>
    private void CheckHUDHide()
    {
        if (hudHidedCount > 0 && !hudHided)
        {
            if (HUD != null)
                HUD.SetActive(false);
            hudHided = true;
        }
        else if (hudHidedCount == 0 && hudHided)
        {
            if (HUD != null)
                HUD.SetActive(true);
            hudHided = false;
        }
    }

    /// <summary>
    /// Replacing one pausing screen with another from a different layer takes the counter 1, 0, 1,
    /// so the game is resumed and paused again within one OpenScreen call.
    /// </summary>
    private void CheckPause()
    {
        if (gamePausedCount > 0 && !gamePaused)
        {
            if (PauseManager.Instance != null)
                PauseManager.Instance.Pause(false);
            gamePaused = true;
        }
        else if (gamePausedCount == 0 && gamePaused)
        {
            if (PauseManager.Instance != null)
                PauseManager.Instance.Resume();
            gamePaused = false;
        }
    }

    private void CheckMusic()
    {
        var music = MusicManager.Instance;
        if (musicPausedCount > 0 && !musicPaused)
        {
            if (music != null && music.source != null)
                music.source.Stop();
            musicPaused = true;
        }
        else if (musicPausedCount == 0 && musicPaused)
        {
            if (music != null && music.source != null)
                music.source.Play();
            musicPaused = false;
        }
    }

    /// <summary>
    /// Walks backwards with a bounds check for the same reason as CloseAllScreensNotInLayer. The
    /// info pop-up is not in the list and stays up.
    /// </summary>
    private void OnCloseNonHUDEvent()
    {
        for (int i = _openedScreens.Count - 1; i >= 0; i--)
        {
            if (i < _openedScreens.Count)
                _openedScreens[i].Close();
        }
        CheckLocks();
    }

    /// <summary>
    /// Removes itself after the first load start; hudHided is left alone, since no screen asked for
    /// this hiding.
    /// </summary>
    private void OnSceneLoadStarted()
    {
        if (HUD != null)
            HUD.SetActive(false);
        if (onSceneLoadStarted != null)
            onSceneLoadStarted.RemoveListener(sceneLoadStarted);
    }

    public void InfoPopupOpenReact()
    {
        // A second message may arrive while the pop-up is up and raise OnOpened again; counting it
        // once lets a single Close undo it.
        if (!infoPopupCounted)
        {
            infoPopupCounted = true;
            SetLocks(infoPopup, +1);
        }
        if (isScreenShowed != null)
            isScreenShowed.Value = true;
        CheckLocks();
    }

    public void InfoPopupCloseReact()
    {
        if (!infoPopupCounted)
            return;
        infoPopupCounted = false;
        SetLocks(infoPopup, -1);
        AfterClose();
    }
}
