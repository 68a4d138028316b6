using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Skins;

namespace Game.Modes.Parkour;

/// <summary>
/// The on-screen offer of the shop stand the player stands at: the skin's icon in its rarity's colours and a
/// buy button at the stand's price. A purchase unlocks the skin, tells the stands and asks for the
/// received-skin screen.
/// </summary>
public class UIBuySkinFrame : SceneComponent, INeedCursor
{
    public SceneObject content;
    public ShopStandVariable activeStand;
    public Image skinIcon;
    public Image skinFrameBackground;
    public Image skinFrameBorder;
    public UICurrencyBuyButton buyButton;
    /// <summary>The price's currency picture, tinted in the currency's colour (optional).</summary>
    public Image priceIcon;
    public VoidEventChannel skinUnlockedByStand;
    public VoidEventChannel showReceiveSkinScreen;
    public CursorRequestHolder cursorRequestHolder;

    private Skin skin;
    private Action onStandChanged;
    private Action onBuySuccess;
    private bool listeningToButton;
    private bool cursorRequested;

    public Skin Skin => skin;

    public bool Showing => content != null && content.ActiveSelf;

    protected override void Awake()
    {
        onStandChanged = OnStandChanged;
        onBuySuccess = OnBuySuccess;
        if (activeStand == null)
            return;
        activeStand.OnValueChanged += onStandChanged;
        OnStandChanged();
    }

    protected override void OnDestroy()
    {
        if (activeStand != null)
            activeStand.OnValueChanged -= onStandChanged;
        Close();
    }

    private void OnStandChanged()
    {
        Close();
        var stand = activeStand.Value;
        if (stand != null)
            Show(stand);
    }

    private void Show(ShopStand stand)
    {
        if (cursorRequestHolder != null)
        {
            cursorRequestHolder.AddRequester(this);
            cursorRequested = true;
        }
        if (content != null)
            content.SetActive(true);
        skin = stand.Skin;
        if (skin != null)
        {
            if (skinFrameBackground != null && RarityColor.Background.TryGetValue(skin.rarity, out var fill))
                skinFrameBackground.Color = fill;
            if (skinFrameBorder != null && RarityColor.Border.TryGetValue(skin.rarity, out var frame))
                skinFrameBorder.Color = frame;
            if (skinIcon != null)
                skinIcon.Sprite = skin.icon;
        }
        if (buyButton == null)
            return;
        buyButton.Activate(stand.Price, stand.Currency);
        if (priceIcon != null && stand.Currency != null)
            priceIcon.Color = stand.Currency.backgroundColor;
        if (!listeningToButton)
        {
            buyButton.OnBuySuccess += onBuySuccess;
            listeningToButton = true;
        }
    }

    private void Close()
    {
        // Only a request made is taken back: the holder hides the pointer whenever its last requester goes.
        if (cursorRequested && cursorRequestHolder != null)
            cursorRequestHolder.RemoveRequester(this);
        cursorRequested = false;
        if (content != null)
            content.SetActive(false);
        if (listeningToButton && buyButton != null)
            buyButton.OnBuySuccess -= onBuySuccess;
        listeningToButton = false;
    }

    private void OnBuySuccess()
    {
        if (skin != null)
            skin.Unlock();
        if (skinUnlockedByStand != null)
            skinUnlockedByStand.Invoke();
        if (showReceiveSkinScreen != null)
            showReceiveSkinScreen.Invoke();
        Close();
    }
}
