using Engine;

namespace Game.Cosmetics;

/// <summary>
/// How a shop item is obtained. <see cref="ID"/> is the item id the inventory keeps; <see cref="MakePurchase"/>
/// starts the purchase and, once it went through, <see cref="Consume"/> grants the item and
/// <see cref="OnPurchased"/> is raised.
/// </summary>
public abstract class Purchase : ConfigAsset
{
    /// <summary>Raised after the item was granted.</summary>
    public Action OnPurchased;

    public abstract int ID { get; }

    public abstract void MakePurchase();

    /// <summary>Grants the item.</summary>
    public abstract void Consume();
}
