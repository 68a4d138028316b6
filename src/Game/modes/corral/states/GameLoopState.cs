namespace Game.Scripts.Infrastructure.States;

/// <summary>Where the boot settles: the scene's objects run the world from here on.</summary>
public class GameLoopState : IState
{
    public void Enter()
    {
    }

    public void Exit()
    {
    }
}
