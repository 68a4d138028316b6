using System.Globalization;
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Cases;

/// <summary>
/// What the chosen case may hold, how many are owned, a buy button for one more and the open button while
/// any is owned. Its frames come from the shared pool and go back to it on closing.
/// </summary>
public class UICasePreviewScreen : UIScreen
{
    public const int CurrenciesPage = 3;

    internal Image icon;
    internal Label titleMesh;
    internal Label countMesh;
    internal Transform previewGrid;
    internal SceneObject openButton;
    internal UICurrencyBuyButton buyButton;
    internal UICaseItemFramePool itemFramePool;
    internal CaseVariable currentCase;
    internal IntVariable shopSelectedPage;
    internal UIVoidEventChannel shopOpen;

    private Case _currentCase;
    private readonly List<UICaseItemFrame> _frames = new();
    private Action onCountChanged;
    private Action onPurchased;

    public override void Open()
    {
        base.Open();
        _currentCase = currentCase.Value;
        if (_currentCase == null)
        {
            Close();
            return;
        }
        onCountChanged ??= OnAvailableCountChanged;
        onPurchased ??= OnCasePurchased;
        buyButton.Activate(_currentCase.Price, null);
        buyButton.OnBuySuccess -= onPurchased;
        buyButton.OnBuySuccess += onPurchased;
        icon.Sprite = _currentCase.Icon;
        titleMesh.Text = (_currentCase.LocalizedName ?? string.Empty).ToUpperInvariant();
        _currentCase.AvailableCount.OnValueChanged += onCountChanged;
        OnAvailableCountChanged();
        foreach (var item in _currentCase.Items)
        {
            var frame = itemFramePool.Get();
            frame.Transform.SetParent(previewGrid, false);
            frame.Transform.LocalPosition = Vector3.Zero;
            frame.Transform.LocalScale = Vector3.One;
            frame.SetItem(item);
            _frames.Add(frame);
        }
    }

    public override void Close()
    {
        base.Close();
        if (_currentCase != null)
        {
            _currentCase.AvailableCount.OnValueChanged -= onCountChanged;
            buyButton.Deactivate();
            buyButton.OnBuySuccess -= onPurchased;
            _currentCase = null;
        }
        foreach (var frame in _frames)
            itemFramePool.Release(frame);
        _frames.Clear();
    }

    public void OnAvailableCountChanged()
    {
        int owned = _currentCase.AvailableCount.Value;
        countMesh.Text = owned.ToString(CultureInfo.InvariantCulture);
        openButton.SetActive(owned > 0);
    }

    public void OnCasePurchased() => _currentCase.AvailableCount.Value += 1;

    /// <summary>Leaves for the shop's currencies page (the player wants more of the price's currency).</summary>
    public void MoveToShopCurrencies()
    {
        Close();
        shopSelectedPage.Value = CurrenciesPage;
        // Told again even when the page already was 3, so a shop that scrolled away comes back to it.
        var listeners = shopSelectedPage.OnValueChanged;
        if (listeners != null)
            listeners.Invoke();
        shopOpen.Invoke();
    }
}
