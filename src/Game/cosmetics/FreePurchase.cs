using Game.Core;

namespace Game.Cosmetics;

/// <summary>
/// An item every player owns from the start, such as "no trail": there is nothing to pay and nothing to
/// grant, so a purchase only announces itself.
/// </summary>
public class FreePurchase : Purchase
{
    public ItemIdentifier id;

    public override int ID => id == null ? 0 : id.Id;

    public override void MakePurchase()
    {
        Consume();
        OnPurchased?.Invoke();
    }

    public override void Consume()
    {
    }
}
