namespace Game.Gameplay.Player;

/// <summary>Starts and stops game effects by id.</summary>
public interface IGameEffectService
{
}
