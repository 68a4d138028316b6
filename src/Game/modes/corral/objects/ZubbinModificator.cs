namespace Game.Scripts.Objects;

/// <summary>A creature's grade; it also sets the creature's size.</summary>
public enum ZubbinModificator
{
    Normal = 0,
    Rare = 1,
    Gold = 2,
    Diamond = 3,
}
