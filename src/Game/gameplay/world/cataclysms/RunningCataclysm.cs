namespace Game.Gameplay.World;

/// <summary>A spawned cataclysm object with the type it was spawned as and whether the player died while it ran.</summary>
internal sealed class RunningCataclysm
{
    public ICataclysm Cataclysm;
    public Cataclysm Type;
    public bool PlayerDied;
}
