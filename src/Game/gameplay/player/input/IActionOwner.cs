namespace Game.Gameplay.Player;

/// <summary>Marks an object that binds actions to the interact button, so that it can take all of them back at once.</summary>
public interface IActionOwner
{
}
