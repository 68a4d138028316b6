namespace Game.Gameplay.World;

/// <summary>A running cataclysm object; the scheduler keeps it only to know which one ended and to remove it with the level.</summary>
public interface ICataclysm
{
}
