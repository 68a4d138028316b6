/*
 * Every switch, restarts included, goes through SwitchToScene, which tells its listeners, raises a
 * count kept in the progress and one kept here, then enters LoadLevelState.
 */
using Game.Scripts.Infrastructure.Service;
using Vantor;

namespace Game.Scripts.Infrastructure.States;

/// <summary>Switches the corral world's scene by re-entering the level-loading state, counting switches.</summary>
public class SceneLoaderService : ISceneLoaderService
{
    private readonly IGameStateMachine _stateMachine;
    private readonly IPlayerProgressService _progressService;
    private int _sessionCount;

    public SceneLoaderService(IGameStateMachine stateMachine, IPlayerProgressService progressService)
    {
        _stateMachine = stateMachine;
        _progressService = progressService;
    }

    public event Action<Scenes> OnSwitchToScene;

    public int GetCountSwitchScene() => _progressService.Progress.GameData.CountScene;

    public void SwitchToScene(Scenes scene)
    {
        // Listeners run before the counts rise: on the first switch of a session they still read a
        // session count of 0.
        OnSwitchToScene?.Invoke(scene);
        _progressService.Progress.GameData.CountScene++;
        // Held only in this instance, so it starts at zero with each new one.
        _sessionCount++;
        _stateMachine.Enter<LoadLevelState, string>(scene.ToString());
    }

    public void RestartScene() => SwitchToScene(SceneLoader.GetCurrentScene());

    public int GetSessionCountSwitchScene() => _sessionCount;
}
