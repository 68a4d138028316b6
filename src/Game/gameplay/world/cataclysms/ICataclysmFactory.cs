namespace Game.Gameplay.World;

/// <summary>Builds the object of a cataclysm type for the scheduler; none for a type without an object (Ball).</summary>
public interface ICataclysmFactory
{
    ICataclysm CreateCataclysm(Cataclysm type);
}
