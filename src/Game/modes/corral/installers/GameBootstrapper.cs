using Engine;
using Game.Scripts.Infrastructure.States;

namespace Game.Scripts.Infrastructure.Installers;

/// <summary>
/// A second way into the corral boot, for a scene that wires it to a container itself; the world's installer
/// does not bind it.
/// </summary>
public class GameBootstrapper : SceneComponent
{
    private IGameStateMachine _stateMachine;

    public void Construct(IGameStateMachine stateMachine) => _stateMachine = stateMachine;

    public void Initialize()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        _stateMachine.Enter<BootstrapState>();
        DontDestroyOnLoad(SceneObject);
    }
}
