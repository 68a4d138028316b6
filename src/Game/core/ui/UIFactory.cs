using BrantelFramework;
using Engine;
using Game.Services;
using Game.UI.Windows;
using Game.UI.Windows.DeathPanel;
using Game.UI.Windows.MainMenu;

namespace Game.Core;

/// <summary>
/// Builds each screen's UI from the templates of <see cref="UIFactoryStaticData"/>: one UI root, and below
/// it the windows and HUD pieces. Everything made dies with the root at <see cref="Cleanup"/>; the references
/// kept here then count as absent, so lazily made pieces are made again on the next screen.
/// </summary>
public sealed class UIFactory : IInitializable
{
    private UIFactoryStaticData staticData;
    private SceneObject _UIRoot;
    private MainMenuWindow _mainMenu;
    private DeathPanelManager _deathPanelManager;

    public bool IsInitialized { get; private set; }

    public UIFactoryStaticData UIStaticFactory => staticData;

    /// <summary>The current UI root, or null before <see cref="CreateUIRoot"/> or after <see cref="Cleanup"/>.</summary>
    public SceneObject UIRoot => _UIRoot;

    public void Init()
    {
        staticData = Resources.Load<UIFactoryStaticData>(UIFactoryStaticData.ResourcePath);
        if (staticData == null)
            throw new InvalidOperationException("[UIFactory] no " + UIFactoryStaticData.ResourcePath);
        staticData.Init();
        IsInitialized = true;
    }

    public SceneObject CreateUIRoot()
    {
        _UIRoot = EngineObject.Instantiate(staticData.UIRootPrefab);
        return _UIRoot;
    }

    /// <summary>Destroys the current root and everything below it (their destruction handlers run).</summary>
    public void Cleanup()
    {
        if (_UIRoot != null)
            EngineObject.Destroy(_UIRoot);
        _UIRoot = null;
    }

    /// <summary>The initialised window of that id below the root, or null (nothing made) when the id is unknown.</summary>
    public Window CreateWindow(int windowId)
    {
        if (!staticData.TryGetWindow(windowId, out var template) || template == null)
            return null;
        var instance = Instantiate(template);
        var window = instance.GetComponent<Window>();
        if (window == null)
        {
            Log.Error(string.Format("[UIFactory] template '{0}' has no window on its root", template.Name));
            EngineObject.Destroy(instance);
            return null;
        }
        window.Initialize();
        return window;
    }

    /// <summary>The main-menu window of this screen, made on first call.</summary>
    public MainMenuWindow GetMainMenuWindow(int windowId)
    {
        if (_mainMenu == null)
            _mainMenu = CreateWindow(windowId) as MainMenuWindow;
        return _mainMenu;
    }

    /// <summary>
    /// The main mode's death panel below the root, handed the player's death and the rewarded-ads entry.
    /// </summary>
    public DeathPanelManager CreateDeathPanelManager(IPlayerDeath playerDeath, CountdownAdsManager countdownAdsManager)
    {
        var instance = Instantiate(staticData.DeathPanelManagerPrefab);
        _deathPanelManager = instance.GetComponent<DeathPanelManager>();
        _deathPanelManager.Construct(playerDeath, countdownAdsManager);
        return _deathPanelManager;
    }

    /// <summary>The death panel of the current screen, or null in modes without one.</summary>
    public DeathPanelManager GetDeathPanelManager() => _deathPanelManager == null ? null : _deathPanelManager;

    private SceneObject Instantiate(Template template)
    {
        var parent = _UIRoot == null ? null : _UIRoot.Transform;
        return EngineObject.Instantiate(template, parent);
    }
}
