using Engine;
using Game.Core;

namespace Game.Cosmetics;

/// <summary>
/// A purchase paid by watching a rewarded advertisement of the main mode. An advertisement that is not
/// completed grants nothing and raises nothing.
/// </summary>
public abstract class RewardPurchase : Purchase
{
    /// <summary>The item bought; its identifier id is the purchase's id.</summary>
    public ItemIdentifier id;

    private Action onRewarded;

    public override int ID => id == null ? 0 : id.Id;

    public override void MakePurchase()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        var ads = factory == null ? null : factory.CountdownAdsManager;
        // Before the round has made its advertisement pacing there is nothing to watch, so nothing is granted.
        if (ads == null)
        {
            Log.Warning(string.Format("[RewardPurchase] {0}: no rewarded advertisement can be shown yet; nothing is granted", Name));
            return;
        }
        onRewarded ??= OnRewarded;
        ads.ShowReward(onRewarded, null);
    }

    private void OnRewarded()
    {
        Consume();
        OnPurchased?.Invoke();
    }
}
