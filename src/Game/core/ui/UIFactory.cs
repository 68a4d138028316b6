using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Gameplay.Player;
using Game.QuestsModule;
using Game.QuestsModule.Buttons;
using Game.Services;
using Game.UI;
using Game.UI.Hud;
using Game.Gameplay.World;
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
    private LeftButtonsView _bodyPartsScheme;
    private CataclysmUIView _cataclysmView;
    private CataclysmTimerUI _cataclysmTimer;
    private SceneObject _inputUI;
    private MobileButtons _mobileButtons;
    private LeaderboardUI _leaderboardUI;
    // The player's score when the table was last in view; null until the first screen with a table.
    private int? _leaderboardSeenScore;
    private SceneObject _leaderboardButton;
    private SceneObject _rightPanel;
    private SceneObject _menuButtonsHolder;
    private UIIndicatorController _indicatorPanel;
    private ScoreText _scoreText;
    private RedGreenUIView _redGreenLightUIView;
    private SceneObject _tutorialShootWindow;
    private TouchFinger _touchFinger;

    public bool IsInitialized { get; private set; }

    public UIFactoryStaticData UIStaticFactory => staticData;

    public UIEffects UIEffects { get; private set; }

    public OnScreenStick UIVirtualJoystick { get; private set; }

    public SceneObject InputUi => _inputUI;

    public MobileButtons MobButtons => _mobileButtons;

    public CataclysmTimerUI CataclysmTimer => _cataclysmTimer;

    /// <summary>The body-parts scheme or the plain left buttons, whichever this screen made.</summary>
    public LeftButtonsView BodyPartsScheme => _bodyPartsScheme;

    public DailyQuestsController DailyQuestsController => DailyQuestsController.Instance;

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
    /// The leaderboard (and, when <paramref name="isCreateButton"/>, its button first) below the root, only
    /// when the remote flag LeaderboardPopup is on; nothing otherwise. A screen without the button (the
    /// main menu) brings the table up by itself when the player's score moved since it was last in view.
    /// </summary>
    public void TryCreateLeaderboardForMainMode(bool isCreateButton)
    {
        if (!RemoteFlag.IsOn(RemoteConfigType.LeaderboardPopup))
            return;
        if (isCreateButton)
            CreateLeaderboardButton();
        var window = CreateLeaderboardUI();
        if (window == null || isCreateButton || LeaderboardManager.Instance == null)
            return;
        int score = LeaderboardManager.Instance.PlayerScore;
        if (_leaderboardSeenScore.HasValue && _leaderboardSeenScore.Value != score)
            window.Show();
        _leaderboardSeenScore = score;
    }

    public LeaderboardButton CreateLeaderboardButton()
    {
        var button = Make<LeaderboardButton>(staticData.LeaderboardButtonPrefab, RootTransform, nameof(CreateLeaderboardButton));
        if (button == null)
            return null;
        // Made after the death panel: drawn first, so that the panel covers it like the rest of the HUD.
        button.Transform.SetAsFirstSibling();
        _leaderboardButton = button.SceneObject;
        return button;
    }

    public LeaderboardUI CreateLeaderboardUI()
    {
        _leaderboardUI = Make<LeaderboardUI>(staticData.LeaderboardUIPrefab, RootTransform, nameof(CreateLeaderboardUI));
        return _leaderboardUI;
    }

    /// <summary>The leaderboard window of this screen, or null (with a warning) while none was made.</summary>
    public LeaderboardUI LeaderboardUI()
    {
        if (_leaderboardUI == null)
        {
            Log.Warning("[UIFactory] no leaderboard UI on this screen");
            return null;
        }
        return _leaderboardUI;
    }

    /// <summary>The full-screen tint; the game factory hands it to the tsunami and the lava.</summary>
    public UIEffects CreateUIEffects()
    {
        UIEffects = Make<UIEffects>(staticData.UIEffectsPrefab, RootTransform, nameof(CreateUIEffects));
        return UIEffects;
    }

    /// <summary>The body-parts scheme, bound to the game factory's player body; make the player first.</summary>
    public BodyPartsUIView CreateBodyPartsScheme()
    {
        var gameFactory = ServiceLocator.Get<GameFactory>();
        var body = gameFactory == null ? null : gameFactory.PlayerBody;
        var scheme = Make<BodyPartsUIView>(staticData.BodyPartsSchemeUIPrefab, RootTransform, nameof(CreateBodyPartsScheme));
        if (scheme == null)
            return null;
        _bodyPartsScheme = scheme;
        if (body == null)
            Log.Warning("[UIFactory] the body-parts scheme was made before the player's body");
        else
            scheme.Construct(body);
        return scheme;
    }

    /// <summary>The plain left-hand buttons, for screens without a body scheme.</summary>
    public LeftButtonsView CreateLeftButtons()
    {
        var view = Make<LeftButtonsView>(staticData.leftButtons, RootTransform, nameof(CreateLeftButtons));
        if (view != null)
            _bodyPartsScheme = view;
        return view;
    }

    public WindowOpener CreateCharacterSelectButton()
    {
        var opener = Make<WindowOpener>(staticData.CharacterSelectButtonPrefab, LeftButtonsParent(), nameof(CreateCharacterSelectButton));
        if (opener != null)
            opener.Construct(ServiceLocator.Get<WindowService>());
        return opener;
    }

    /// <summary>The daily-quests button beside the left buttons, only while the quests controller runs.</summary>
    public DailyQuestButton TryCreateDailyQuestButton()
    {
        var controller = DailyQuestsController.Instance;
        if (controller == null || !controller.IsActive)
            return null;
        var button = Make<DailyQuestButton>(staticData.DailyQuestsBodyPartsButtonPrefab, LeftButtonsParent(), nameof(TryCreateDailyQuestButton));
        if (button != null)
            button.Construct(ServiceLocator.Get<WindowService>());
        return button;
    }

    /// <summary>The score panel: shows the saved score and counts up as it grows.</summary>
    public ScoreText CreateScorePanel()
    {
        _scoreText = Make<ScoreText>(staticData.scoreTextPrefab, RootTransform, nameof(CreateScorePanel));
        return _scoreText;
    }

    /// <summary>The Red-Green-Light HUD: the countdown, the go and stop panels and the shot runner's text.</summary>
    public RedGreenUIView CreateRedGreenLightUIView()
    {
        _redGreenLightUIView = Make<RedGreenUIView>(staticData.RedGreenLightUIViewPrefab, RootTransform, nameof(CreateRedGreenLightUIView));
        return _redGreenLightUIView;
    }

    /// <summary>The Red-Green-Light HUD of this screen, or null elsewhere.</summary>
    public RedGreenUIView RedGreenLightUIView => _redGreenLightUIView == null ? null : _redGreenLightUIView;

    /// <summary>The score panel of this screen, or null in screens without one.</summary>
    public ScoreText ScorePanel => _scoreText == null ? null : _scoreText;

    public WindowOpener CreateHomeButton()
    {
        var opener = Make<WindowOpener>(staticData.HomeButtonPrefab, RootTransform, nameof(CreateHomeButton));
        if (opener != null)
            opener.Construct(ServiceLocator.Get<WindowService>());
        return opener;
    }

    /// <summary>The inventory bar of the owned vehicles and the grab hook.</summary>
    public InventoryView CreateInventory()
    {
        var view = Make<InventoryView>(staticData.InventoryPrefab, RootTransform, nameof(CreateInventory));
        if (view != null)
            view.Construct(ServiceLocator.Get<InventoryService>(), Resources.Load<ItemIconCatalogue>(ItemIconCatalogue.ResourcePath),
                ServiceLocator.Get<GameModeInfoService>());
        return view;
    }

    public CataclysmUIView CreateCataclysmView()
    {
        _cataclysmView = Make<CataclysmUIView>(staticData.CataclysmUIViewPrefab, RootTransform, nameof(CreateCataclysmView));
        if (_cataclysmView != null)
            _cataclysmView.Construct(GameFactoryCataclysmManager());
        return _cataclysmView;
    }

    public CataclysmTimerUI CreateCataclysmTimer()
    {
        _cataclysmTimer = Make<CataclysmTimerUI>(staticData.CataclysmTimerUIPrefab, RootTransform, nameof(CreateCataclysmTimer));
        if (_cataclysmTimer != null)
            _cataclysmTimer.Construct(GameFactoryCataclysmManager());
        return _cataclysmTimer;
    }

    /// <summary>The hint telling the player what is still missing; the player's win component shows it.</summary>
    public WhatToDoHint CreateWhatToDoHint()
    {
        var hint = Make<WhatToDoHint>(staticData.WhatToDoHintPrefab, RootTransform, nameof(CreateWhatToDoHint));
        var gameFactory = ServiceLocator.Get<GameFactory>();
        if (hint != null && gameFactory != null && gameFactory.PlayerWin != null)
            gameFactory.PlayerWin.SetHint(hint);
        return hint;
    }

    /// <summary>The hint goes to the player's parkour actor, which shows it while a ticket is carried.</summary>
    public TicketHint CreateTicketHint()
    {
        var hint = Make<TicketHint>(staticData.TicketHintPrefab, RootTransform, nameof(CreateTicketHint));
        var gameFactory = ServiceLocator.Get<GameFactory>();
        if (hint != null && gameFactory != null && gameFactory.Player != null)
        {
            var parkour = gameFactory.Player.GetComponent<ParkourPlayer>();
            if (parkour != null)
                parkour.SetTicketHint(hint);
        }
        return hint;
    }

    /// <summary>The running-effects panel; the episode rounds hand it their effect collection.</summary>
    public UIIndicatorController CreateIndicatorPanel()
    {
        _indicatorPanel = Make<UIIndicatorController>(staticData.IndicatorPanelPrefab, RootTransform, nameof(CreateIndicatorPanel));
        return _indicatorPanel;
    }

    /// <summary>The right-hand panel that holds the booster and menu buttons.</summary>
    public SceneObject CreateRightPanel()
    {
        if (staticData.MenuButtonsHolder == null)
        {
            Log.Warning("[UIFactory] " + nameof(CreateRightPanel) + ": no template");
            return null;
        }
        _menuButtonsHolder = Instantiate(staticData.MenuButtonsHolder);
        return _menuButtonsHolder;
    }

    public RewardedView CreateMoveSpeedRewardButton() => CreateRewardedButton(staticData.MoveSpeedButtonPrefab, nameof(CreateMoveSpeedRewardButton));

    public RewardedView CreateJumpBoostRewardButton() => CreateRewardedButton(staticData.JumpSpeedButtonPrefab, nameof(CreateJumpBoostRewardButton));

    public RewardedView CreateShieldRewardButton() => CreateRewardedButton(staticData.ShieldButtonPrefab, nameof(CreateShieldRewardButton));

    /// <summary>The hint booster; the rewarded container is made first, once per screen.</summary>
    public RewardedView CreateHintRewarded()
    {
        if (_rightPanel == null && staticData.RewardedContainer != null)
            _rightPanel = Instantiate(staticData.RewardedContainer);
        return CreateRewardedButton(staticData.HintRewardedPrefab, nameof(CreateHintRewarded));
    }

    public WindowOpener CreateTrailShopOpenButton() => CreateMenuOpener<WindowOpener>(staticData.trailShopOpener, nameof(CreateTrailShopOpenButton));

    /// <summary>The game-effect menu's opener; the round hands it its effect collection.</summary>
    public EffectWindowOpener CreateGameEffectMenuOpenButton() => CreateMenuOpener<EffectWindowOpener>(staticData.gameEffectOpener, nameof(CreateGameEffectMenuOpenButton));

    /// <summary>
    /// The on-screen controls: the stick, the mobile buttons (initialised), jump and ability clicks routed to
    /// the input service's buttons and the pick-up button as its interact button's virtual button.
    /// </summary>
    public MobileButtons CreateInputUI()
    {
        var input = ServiceLocator.Get<WebInputService>();
        if (staticData.MobileInputPrefab == null)
        {
            Log.Warning("[UIFactory] " + nameof(CreateInputUI) + ": no template");
            return null;
        }
        _inputUI = Instantiate(staticData.MobileInputPrefab);
        UIVirtualJoystick = _inputUI.GetComponentInChildren<OnScreenStick>(true);
        _mobileButtons = _inputUI.GetComponent<MobileButtons>();
        if (_mobileButtons == null)
        {
            Log.Error("[UIFactory] the mobile input template has no mobile buttons on its root");
            return null;
        }
        _mobileButtons.Init();
        if (input == null)
        {
            Log.Error("[UIFactory] no input service: the on-screen controls are not wired");
            return _mobileButtons;
        }
        if (_mobileButtons.JumpButton != null)
            _mobileButtons.JumpButton.OnClick.AddListener(input.JumpButton.VirtualActivate);
        if (_mobileButtons.AbilityButton != null && _mobileButtons.AbilityButton.MyButton != null)
            _mobileButtons.AbilityButton.MyButton.OnClick.AddListener(input.AbilityButton.VirtualActivate);
        input.InteractButton.SetVirtualButton(_mobileButtons.PickUpButton);
        input.SetMobileButtons(_mobileButtons);
        return _mobileButtons;
    }

    /// <summary>
    /// The booster buttons, the timer, the death panel and the leaderboard of the main mode, in that order.
    /// </summary>
    public void CreateIconsForMainMode()
    {
        CreateRightPanel();
        CreateMoveSpeedRewardButton();
        CreateJumpBoostRewardButton();
        CreateShieldRewardButton();
        if (staticData.trailShopOpener != null)
            CreateTrailShopOpenButton();
        CreateHintRewarded();
        CreateCataclysmTimer();
        var gameFactory = ServiceLocator.Get<GameFactory>();
        if (staticData.DeathPanelManagerPrefab != null && gameFactory != null && gameFactory.Player != null)
        {
            var death = gameFactory.Player.GetComponent<IPlayerDeath>();
            if (death != null)
                CreateDeathPanelManager(death, gameFactory.CountdownAdsManager);
        }
        TryCreateLeaderboardForMainMode(true);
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

    /// <summary>The shoot tutorial's overlay of this screen, made on first call; drawn under the on-screen controls.</summary>
    public SceneObject GetTutorialShootWindow()
    {
        if (_tutorialShootWindow == null)
        {
            if (staticData.TutorialShootWindow == null)
            {
                Log.Warning("[UIFactory] " + nameof(GetTutorialShootWindow) + ": no template");
                return null;
            }
            _tutorialShootWindow = Instantiate(staticData.TutorialShootWindow);
            // The finger and the ability button it points at stay above the dimmed screen.
            if (_inputUI != null && _inputUI.Transform.Parent == _tutorialShootWindow.Transform.Parent)
                _tutorialShootWindow.Transform.SetSiblingIndex(_inputUI.Transform.GetSiblingIndex());
        }
        return _tutorialShootWindow;
    }

    /// <summary>The tutorial's pointing finger below <paramref name="parent"/>, made when none exists.</summary>
    public TouchFinger GetTouchFinger(Transform parent)
    {
        if (_touchFinger == null)
            _touchFinger = Make<TouchFinger>(staticData._TouchFinger, parent, nameof(GetTouchFinger));
        return _touchFinger;
    }

    private T CreateMenuOpener<T>(Template template, string what) where T : WindowOpener
    {
        var parent = _menuButtonsHolder != null ? _menuButtonsHolder.Transform : RootTransform;
        var opener = Make<T>(template, parent, what);
        if (opener != null)
            opener.Construct(ServiceLocator.Get<WindowService>());
        return opener;
    }

    private RewardedView CreateRewardedButton(Template template, string what)
    {
        if (template == null)
        {
            Log.Warning("[UIFactory] " + what + ": no template");
            return null;
        }
        var parent = _menuButtonsHolder != null ? _menuButtonsHolder.Transform : RootTransform;
        var instance = EngineObject.Instantiate(template, parent);
        var view = instance.GetComponentInChildren<RewardedView>(true);
        if (view == null)
        {
            Log.Error("[UIFactory] " + what + ": the template has no rewarded view");
            return null;
        }
        view.Construct(ServiceLocator.Get<RewardBoosterService>());
        return view;
    }

    private T Make<T>(Template template, Transform parent, string what) where T : SceneComponent
    {
        if (template == null)
        {
            Log.Warning("[UIFactory] " + what + ": no template");
            return null;
        }
        var instance = EngineObject.Instantiate(template, parent);
        var component = instance.GetComponent<T>();
        if (component == null)
            Log.Error(string.Format("[UIFactory] template '{0}' has no {1} on its root", template.Name, typeof(T).Name));
        return component;
    }

    private Transform RootTransform => _UIRoot == null ? null : _UIRoot.Transform;

    /// <summary>Where the left-hand buttons go: under the scheme's button column, else the root.</summary>
    private Transform LeftButtonsParent()
    {
        if (_bodyPartsScheme != null && _bodyPartsScheme.LeftButtonsParent != null)
            return _bodyPartsScheme.LeftButtonsParent;
        return RootTransform;
    }

    private static CataclysmManager GameFactoryCataclysmManager()
    {
        var gameFactory = ServiceLocator.Get<GameFactory>();
        return gameFactory == null ? null : gameFactory.CataclysmManager;
    }

    private SceneObject Instantiate(Template template)
    {
        var parent = _UIRoot == null ? null : _UIRoot.Transform;
        return EngineObject.Instantiate(template, parent);
    }
}
