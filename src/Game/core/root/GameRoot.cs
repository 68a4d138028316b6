using Engine;
using Game.Gameplay.World;
using Vantor;

namespace Game.Core;

/// <summary>
/// The persistent root of the main game. On creation it builds the global services and the state machine;
/// on its first frame it enters the start-up state; from then on it ticks the per-frame service each frame
/// and the fixed-step service each physics step.
/// </summary>
public class GameRoot : SceneComponent
{
    // Set by the scene data.
    internal DescriptionsLibraryContainer descriptionsLibraryContainer;
    internal ZEZConfigManager _configManager;

    private GameStateMachine gameStateMachine;
    private IUpdateService updateService;
    private IFixUpdateService fixUpdateService;
    private bool globalServicesInitialized;
    private bool isStarted;
    private bool listensForAdsInitialization;

    /// <summary>True once the SDK has been told to stop app-return advertisements.</summary>
    internal bool AppReturnAdsDisabled { get; private set; }

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
        var library = descriptionsLibraryContainer.DescriptionsLibrary;
        library.Init();
        InitGlobalServices();
        gameStateMachine = new GameStateMachine(library);
        ServiceLocator.SetService(gameStateMachine);
    }

    protected override void Start() => GlobalStart();

    protected override void Update()
    {
        if (globalServicesInitialized && updateService.IsAlive)
            updateService.UpdateLocal();
    }

    protected override void FixedUpdate()
    {
        if (globalServicesInitialized && fixUpdateService.IsAlive)
            fixUpdateService.FixedUpdateLocal();
    }

    protected override void OnDisable() => StopListeningForAdsInitialization();

    public void InitGlobalServices()
    {
        updateService = new UpdateLocalService();
        ServiceLocator.SetService(updateService);
        ServiceLocator.SetService(_configManager);
        fixUpdateService = new FixUpdateLocalService();
        ServiceLocator.SetService(fixUpdateService);
        globalServicesInitialized = true;

        BaseBotConfing.Init();
        LevelSpawnerConfig.Init();

        // The SDK switches app-return advertisements on when it initialises, so they can only be
        // switched off once it exists.
        if (AdsManager.current != null)
        {
            DisableAdsAfterFocus();
        }
        else
        {
            AdsManager.onMediationInitialized += DisableAdsAfterFocus;
            listensForAdsInitialization = true;
        }
    }

    /// <summary>Enters the start-up state directly, from state id 0.</summary>
    public void GlobalStart()
    {
        // Entering the start-up state twice would build every service twice.
        if (isStarted)
            return;
        isStarted = true;
        gameStateMachine.ChangeGameState(GameStateIdentifierMap.InitServicesState);
    }

    /// <summary>Tells the ads SDK's manager not to show advertisements when the user returns to the app.</summary>
    public void DisableAdsAfterFocus()
    {
        if (AdsManager.current != null) AdsManager.current.SetAppReturnAdsEnabled(false);
        AppReturnAdsDisabled = true;
    }

    public void DisableAdsAfterFocus(object initRecord) => DisableAdsAfterFocus();

    private void StopListeningForAdsInitialization()
    {
        if (!listensForAdsInitialization)
            return;
        AdsManager.onMediationInitialized -= DisableAdsAfterFocus;
        listensForAdsInitialization = false;
    }
}
