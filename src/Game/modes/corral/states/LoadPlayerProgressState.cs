/*
 * Enter stores the progress in the service, completes it and only then passes a scene name to
 * LoadLevelState, so the level never loads ahead of the progress.
 */
using Game.Scripts.Infrastructure.Installers;
using Game.Scripts.Infrastructure.Service;

namespace Game.Scripts.Infrastructure.States;

/// <summary>Loads or creates the progress, completes it and goes on to the scene it names.</summary>
public class LoadPlayerProgressState : IState
{
    private readonly IGameStateMachine _stateMachine;
    private readonly IPlayerProgressService _progressService;
    private readonly ISaveLoadService _saveLoadService;

    public LoadPlayerProgressState(IGameStateMachine stateMachine, IPlayerProgressService progressService, ISaveLoadService saveLoadService)
    {
        _stateMachine = stateMachine;
        _progressService = progressService;
        _saveLoadService = saveLoadService;
    }

    public void Enter()
    {
        _progressService.Progress = _saveLoadService.LoadProgress() ?? new PlayerProgress();
        // Runs for a loaded progress as well as a new one, and before GameData is read on the next
        // line.
        _progressService.Progress.InitializeFields();
        // A non-empty debug scene wins; null or empty falls back to the saved name.
        var scene = !string.IsNullOrEmpty(GameRunner.DebugScene) ? GameRunner.DebugScene : _progressService.Progress.GameData.SceneName;
        _stateMachine.Enter<LoadLevelState, string>(scene);
    }

    public void Exit()
    {
    }
}
