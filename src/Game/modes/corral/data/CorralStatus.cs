namespace Game.Scripts.Infrastructure.Data;

/// <summary>A saved corral's state: bought and free, locked until bought, or holding a creature.</summary>
public enum CorralStatus
{
    Empty = 0,
    Close = 1,
    Occupied = 2,
}
