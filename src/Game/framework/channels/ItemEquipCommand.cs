using Game.Gameplay.Player;

namespace BrantelFramework;

/// <summary>Equip or unequip the item of <see cref="Id"/>, built from <see cref="prefab"/>.</summary>
public struct ItemEquipCommand
{
    public int Id;
    public bool Equip;
    public GrabHookController prefab;
}
