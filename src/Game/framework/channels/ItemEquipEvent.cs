namespace BrantelFramework;

/// <summary>Equips or unequips an inventory item.</summary>
public class ItemEquipEvent : GenericEventChannel<ItemEquipCommand>
{
}
