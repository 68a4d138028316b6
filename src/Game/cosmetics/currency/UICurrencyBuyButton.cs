using System.Globalization;
using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>
/// A price in one currency on a button: shown as affordable or not, and a click that checks the balance,
/// charges it and reports success in one go (so the success callback already sees the reduced balance).
/// The owner sets the price and currency through <see cref="Activate"/> and hides it with <see cref="Deactivate"/>.
/// </summary>
public class UICurrencyBuyButton : SceneComponent
{
    public Action OnBuyFailed;
    public Action OnBuySuccess;

    internal CurrencyDefinition currency;
    internal Image background;
    internal Image icon;
    internal Sprite enoughMoneySprite;
    internal Sprite notEnoughMoneySprite;
    internal Button button;
    internal Label textMesh;
    internal int cachedPrice;

    private Action refreshVisual;
    private Action onClick;
    private CurrencyDefinition listenedCurrency;
    private bool clickBound;

    public CurrencyDefinition Currency => currency;

    public int CachedPrice => cachedPrice;

    protected override void Awake()
    {
        if (button == null)
            button = GetComponent<Button>();
        if (icon != null && currency != null)
            icon.Sprite = currency.icon;
    }

    protected override void OnEnable() => BindClick();

    protected override void OnDisable() => UnbindClick();

    public void Activate(int price, CurrencyDefinition definition)
    {
        if (definition != null)
        {
            StopListening();
            currency = definition;
            if (icon != null)
                icon.Sprite = definition.icon;
        }
        if (price != cachedPrice)
        {
            cachedPrice = price;
            if (textMesh != null)
                textMesh.Text = price.ToString(CultureInfo.InvariantCulture);
        }
        if (currency == null)
        {
            Log.Error($"[UICurrencyBuyButton] '{Name}' was activated without a currency; it stays hidden");
            return;
        }
        SceneObject.SetActive(true);
        // A button activated again without being disabled in between must still answer its clicks.
        BindClick();
        StartListening();
        RefreshVisual();
    }

    public void Deactivate()
    {
        SceneObject.SetActive(false);
        StopListening();
        UnbindClick();
    }

    public void RefreshVisual()
    {
        if (background == null || currency == null)
            return;
        background.Sprite = currency.playerAmount.Value < cachedPrice ? notEnoughMoneySprite : enoughMoneySprite;
    }

    public void OnButtonClick()
    {
        if (currency == null)
            return;
        var balance = currency.playerAmount;
        if (balance.Value < cachedPrice)
        {
            OnBuyFailed?.Invoke();
            return;
        }
        balance.Value -= cachedPrice;
        OnBuySuccess?.Invoke();
    }

    private void StartListening()
    {
        refreshVisual ??= RefreshVisual;
        StopListening();
        listenedCurrency = currency;
        listenedCurrency.playerAmount.OnValueChanged += refreshVisual;
    }

    private void StopListening()
    {
        if (listenedCurrency == null)
            return;
        listenedCurrency.playerAmount.OnValueChanged -= refreshVisual;
        listenedCurrency = null;
    }

    private void BindClick()
    {
        if (clickBound || button == null)
            return;
        onClick ??= OnButtonClick;
        button.OnClick.AddListener(onClick);
        clickBound = true;
    }

    private void UnbindClick()
    {
        if (!clickBound)
            return;
        clickBound = false;
        if (button != null)
            button.OnClick.RemoveListener(onClick);
    }
}
