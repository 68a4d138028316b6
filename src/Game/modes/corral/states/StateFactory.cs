/*
 * Holds the services that the boot states need and passes each state its share through the
 * constructor. The states that take a state machine get the same one, so their transitions all run
 * through it. No created state is kept here, so its lifetime is up to the caller.
 */
using Game.Modes.Corral;
using Game.Scripts.Infrastructure.AssetManagement;
using Game.Scripts.Infrastructure.Factory;
using Game.Scripts.Infrastructure.Service;

namespace Game.Scripts.Infrastructure.States;

/// <summary>Builds a new boot state on each call.</summary>
public class StateFactory : IStateFactory
{
    private readonly IGameStateMachine _stateMachine;
    private readonly ISaveLoadService _saveLoadService;
    private readonly IPlayerProgressService _progressService;
    private readonly IFactoryContainer _factoryContainer;
    private readonly IAssetProvider _assetProvider;
    private readonly ICoroutineRunner _coroutineRunner;

    public StateFactory(IGameStateMachine stateMachine, ISaveLoadService saveLoadService, IPlayerProgressService progressService,
        IFactoryContainer factoryContainer, IAssetProvider assetProvider, ICoroutineRunner coroutineRunner)
    {
        _stateMachine = stateMachine;
        _saveLoadService = saveLoadService;
        _progressService = progressService;
        _factoryContainer = factoryContainer;
        _assetProvider = assetProvider;
        _coroutineRunner = coroutineRunner;
    }

    public BootstrapState CreateBootstrapState() => new(_stateMachine);

    public LoadPlayerProgressState CreateLoadPlayerProgressState() => new(_stateMachine, _progressService, _saveLoadService);

    /// <summary>
    /// Takes the save service before the progress service, the reverse of the order in
    /// LoadPlayerProgressState.
    /// </summary>
    public LoadLevelState CreateLoadLevelState() => new(_stateMachine, _saveLoadService, _progressService, _factoryContainer);

    /// <summary>
    /// Gets no services and no state machine, so it is handed nothing here with which to move on.
    /// </summary>
    public GameLoopState CreateGameLoopState() => new();

    public InitializeLevelState CreateInitializeLevelState() => new(_stateMachine);
}
