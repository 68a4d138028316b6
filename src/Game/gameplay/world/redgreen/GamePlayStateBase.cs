namespace Game.Gameplay.World;

/// <summary>A state of the round's own small machine.</summary>
public abstract class GamePlayStateBase
{
    public abstract void OnEnter();

    public abstract void OnUpdate();

    public abstract void OnExit();
}
