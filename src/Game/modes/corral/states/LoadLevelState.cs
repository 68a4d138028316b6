/*
 * Takes a scene name as its payload and does its work in Enter, then stays active while
 * SceneLoaderBase reports progress. The report that reaches 1 moves the machine to
 * InitializeLevelState, and that change calls Exit, which ends the listening.
 */
using Game.Core;
using Game.Scripts.Infrastructure.Factory;
using Game.Scripts.Infrastructure.Service;
using Vantor;

namespace Game.Scripts.Infrastructure.States;

/// <summary>Saves, cleans the factories, asks for the scene and waits until its transition is complete.</summary>
public class LoadLevelState : IPayLoadedState<string>
{
    private readonly IGameStateMachine _stateMachine;
    private readonly ISaveLoadService _saveLoadService;
    private readonly IPlayerProgressService _progressService;
    private readonly IFactoryContainer _factoryContainer;
    private readonly Action<float> _onProgress;

    public LoadLevelState(IGameStateMachine stateMachine, ISaveLoadService saveLoadService, IPlayerProgressService progressService,
        IFactoryContainer factoryContainer)
    {
        _stateMachine = stateMachine;
        _saveLoadService = saveLoadService;
        _progressService = progressService;
        _factoryContainer = factoryContainer;
        _onProgress = OnLoadProgress;
    }

    public void Enter(string sceneName)
    {
        // Saved before the factories are cleaned and the scene is replaced.
        _saveLoadService.SaveProgress();
        _factoryContainer.Factories.ForEach(factory => factory.Cleanup());
        // Subscribed before the switch is requested, so a report raised during that call is not
        // missed.
        SceneLoaderBase.OnLoadProgressChange += _onProgress;
        SceneLoaderBase.SwitchToScene(sceneName, -1);
        // Runs right after the request, without waiting for progress to reach 1.
        foreach (var reader in _factoryContainer.ProgressReaders)
            reader.LoadProgress(_progressService.Progress);
    }

    /// <summary>
    /// Once unsubscribed, further reports of 1 cannot enter InitializeLevelState again.
    /// </summary>
    public void Exit() => SceneLoaderBase.OnLoadProgressChange -= _onProgress;

    private void OnLoadProgress(float progress)
    {
        if (progress >= 1f) _stateMachine.Enter<InitializeLevelState>();
    }
}
