using BrantelFramework;
using Engine;
using Game.Core;
using Game.Cosmetics.Funny;
using Game.Services;

namespace Game.Cosmetics.Shop;

/// <summary>
/// A shop tile selling a random locked funny skin of one rarity. While no skin of the rarity is left locked
/// it offers nothing, so a player never pays for nothing; the sold-out mark shows instead.
/// </summary>
public class UIRandomFunnySkinFrame : SceneComponent
{
    public const string PurchasedEventFormat = "RANDOM_SKIN_PURCHASED_{0}";

    internal UIVoidEventChannel openSkinReceivedEvent;
    internal ShopConfig config;
    internal Rarity rarity;
    internal UICurrencyBuyButton buyButton;
    internal FunnySkinsData skinsData;
    internal SceneObject soldOut;

    private GameAnalyticService _analyticService;
    private Action onBuySuccess;
    private bool offered;

    protected override void OnEnable()
    {
        onBuySuccess ??= OnBuySuccess;
        Refresh();
    }

    protected override void Start() => _analyticService = ServiceLocator.Get<GameAnalyticService>();

    protected override void OnDisable() => Withdraw();

    /// <summary>Offers the purchase while a skin of the rarity is left to win, else shows the tile sold out.</summary>
    public void Refresh()
    {
        bool any = LockedSkins().Count > 0;
        if (soldOut != null)
            soldOut.SetActive(!any);
        if (!any)
        {
            Withdraw();
            return;
        }
        buyButton.Activate(config.randomSkinPriceMap[rarity], config.randomSkinCurrencyMap[rarity]);
        if (!offered)
            buyButton.OnBuySuccess += onBuySuccess;
        offered = true;
    }

    public void OnBuySuccess() => UnlockRandomSkin();

    private void UnlockRandomSkin()
    {
        var analytics = _analyticService ?? ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent(string.Format(PurchasedEventFormat, rarity.ToString()));
        var locked = LockedSkins();
        if (locked.Count > 0)
        {
            locked[GameRandom.Range(0, locked.Count)].Unlock();
            openSkinReceivedEvent.Invoke();
        }
        Refresh();
    }

    private List<FunnySkin> LockedSkins()
    {
        var locked = new List<FunnySkin>();
        if (skinsData.rarityMap.TryGetValue(rarity, out var skins))
        {
            foreach (var skin in skins)
            {
                if (skin != null && !skin.Unlocked)
                    locked.Add(skin);
            }
        }
        return locked;
    }

    private void Withdraw()
    {
        if (offered)
            buyButton.OnBuySuccess -= onBuySuccess;
        offered = false;
        buyButton.Deactivate();
    }
}
