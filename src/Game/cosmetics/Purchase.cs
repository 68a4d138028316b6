using Engine;

namespace Game.Cosmetics;

/// <summary>A shop record; its id is the item id the inventory keeps.</summary>
public class Purchase : ConfigAsset
{
    public int id;

    public virtual int ID => id;
}
