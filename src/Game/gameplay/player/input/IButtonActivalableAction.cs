namespace Game.Gameplay.Player;

/// <summary>What a press of the interact button runs.</summary>
public interface IButtonActivalableAction
{
    void Invoke();
}
