/*
 * Construct ties the entry to one TrailConfig, then UpdateView derives a state from the inventory
 * and SetState passes it to Show as visuals. A press on the apply button and the purchase's
 * OnPurchased both end in Apply, which records the trail in the inventory and calls the owner's
 * callback so that the entries are refreshed. Construct must run first, because the other members
 * read trailData.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Cosmetics;

namespace Game.UI.Windows.Trails;

/// <summary>
/// One entry of the trail shop: the trail's icon (or the "no trail" sign), the button that applies an owned
/// trail, the rewarded button that unlocks one, and the curtain over the applied one.
/// </summary>
public class TrailItem : SceneComponent
{
    public const float LockedApplyAlpha = 0.6f;

    // Set by the template.
    internal Image trailIcon;
    internal Image noneIcon;
    internal Button applyButton;
    internal Button buyRewardedButton;
    internal SceneObject appliedCurtain;

    private bool isEmpty;
    private TrailConfig trailData;
    private Action updateWindow;
    private Action apply;
    private Action makePurchase;
    /// <summary>
    /// Held apart from trailData so that OnDestroy leaves the very purchase Construct subscribed
    /// to, and does nothing if Construct never ran.
    /// </summary>
    private Purchase listenedPurchase;

    public int PurchaseId => trailData.Purchase.ID;

    public Purchase purchase => trailData.Purchase;

    public TrailConfig TrailData => trailData;

    public bool IsEmpty => isEmpty;

    /// <summary>The state last shown.</summary>
    public TrailItemState State { get; private set; }

    /// <summary>
    /// Meant to run once per entry: each call subscribes to OnPurchased, while OnDestroy removes a
    /// single subscription.
    /// </summary>
    public void Construct(TrailConfig trailConfig, Action updateWindow, bool isEmpty)
    {
        trailData = trailConfig;
        this.updateWindow = updateWindow;
        this.isEmpty = isEmpty;
        apply ??= Apply;
        listenedPurchase = trailConfig.Purchase;
        // A completed purchase runs the same handler as the apply button, so a trail just unlocked
        // is put on without a second press.
        listenedPurchase.OnPurchased += apply;
        trailIcon.Sprite = trailConfig.TrailIcon;
        if (isEmpty)
        {
            trailIcon.SceneObject.SetActive(false);
            noneIcon.SceneObject.SetActive(true);
        }
        BindButtons();
        UpdateView();
    }

    /// <summary>
    /// Each listener is removed before it is added, so calling this again does not make one press
    /// fire twice. It relies on apply, which Construct sets beforehand.
    /// </summary>
    public void BindButtons()
    {
        makePurchase ??= MakePurchase;
        buyRewardedButton.OnClick.RemoveListener(makePurchase);
        buyRewardedButton.OnClick.AddListener(makePurchase);
        applyButton.OnClick.RemoveListener(apply);
        applyButton.OnClick.AddListener(apply);
    }

    /// <summary>How many of the trail the inventory owns; a trail not bought by advertisement counts as owned.</summary>
    public int GetCount()
    {
        var inventory = ServiceLocator.Get<InventoryService>();
        int count = 0;
        if (inventory != null && inventory.Inventory.Trails.Dictionary.TryGetValue(PurchaseId, out int owned))
            count = owned;
        // With no inventory record, a RewardPurchase stays at 0 and shows as BuyableReward, while
        // another kind of purchase is lifted to 1 and shows as Bought or Applied.
        if (count == 0 && purchase is not RewardPurchase)
            count = 1;
        return count;
    }

    public bool IsApplied()
    {
        var inventory = ServiceLocator.Get<InventoryService>();
        return inventory != null && inventory.Inventory.AppliedItems.Trail == PurchaseId;
    }

    public void UpdateView()
    {
        // Ownership is tested before application, so a trail whose count is 0 keeps its rewarded
        // button even if its id is the applied one.
        if (GetCount() > 0)
            SetState(IsApplied() ? TrailItemState.Applied : TrailItemState.Bought);
        else if (purchase is RewardPurchase)
            SetState(TrailItemState.BuyableReward);
    }

    public void SetState(TrailItemState state)
    {
        switch (state)
        {
            case TrailItemState.Applied:
                Show(curtain: true, rewarded: false, interactable: false, alpha: 1f);
                break;
            case TrailItemState.Bought:
                Show(curtain: false, rewarded: false, interactable: true, alpha: 1f);
                break;
            case TrailItemState.BuyableReward:
                Show(curtain: false, rewarded: true, interactable: false, alpha: LockedApplyAlpha);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
        // Assigned after the switch, so an unknown value throws and leaves the last shown state in
        // place.
        State = state;
    }

    /// <summary>Makes this trail the applied one, in memory only: the window saves it when it closes.</summary>
    public void Apply()
    {
        if (purchase is RewardPurchase)
        {
            var analytics = ServiceLocator.Get<Game.Services.GameAnalyticService>();
            if (analytics != null)
                analytics.SendAnalyticsForAdItemUnlock(trailData.TypeTrailColor.ToString());
        }
        var inventory = ServiceLocator.Get<InventoryService>();
        if (inventory != null)
            inventory.Inventory.AppliedItems.Trail = PurchaseId;
        // The owner must refresh the other entries too, or the previously applied trail would keep
        // its curtain. TrailShopWindow also marks its choice as changed here, which is what gets
        // it saved.
        updateWindow?.Invoke();
    }

    protected override void OnDestroy()
    {
        // The purchase belongs to the configuration, not to this entry, so a subscription left
        // behind could run Apply for a destroyed entry.
        if (listenedPurchase != null && apply != null)
            listenedPurchase.OnPurchased -= apply;
        if (makePurchase != null && buyRewardedButton != null)
            buyRewardedButton.OnClick.RemoveListener(makePurchase);
        if (apply != null && applyButton != null)
            applyButton.OnClick.RemoveListener(apply);
    }

    private void MakePurchase() => purchase.MakePurchase();

    private void Show(bool curtain, bool rewarded, bool interactable, float alpha)
    {
        appliedCurtain.SetActive(curtain);
        buyRewardedButton.SceneObject.SetActive(rewarded);
        applyButton.Interactable = interactable;
        var image = applyButton.GetComponent<Image>();
        if (image != null)
            image.SetAlpha(alpha);
    }
}
