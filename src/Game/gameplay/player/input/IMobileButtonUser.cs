namespace Game.Gameplay.Player;

/// <summary>Marks an object that asks for the on-screen pick-up button while it needs it.</summary>
public interface IMobileButtonUser
{
}
