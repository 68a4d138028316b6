using Engine;
using Engine.UI;

namespace Game.Cosmetics.Shop;

/// <summary>The shop's page tabs: the tab of the page on show is lit, the others dimmed.</summary>
public class UIShopPageTabs : SceneComponent
{
    internal ScrollRect pagedView;
    internal Image[] tabs = Array.Empty<Image>();
    internal Color selectedColor = Color.White;
    internal Color idleColor = Color.White;

    private Action<int> onPageChanged;

    /// <summary>The page whose tab is lit.</summary>
    public int Lit { get; private set; } = -1;

    protected override void OnEnable()
    {
        onPageChanged ??= Light;
        pagedView.OnPageChanged.AddListener(onPageChanged);
        Light(pagedView.CurrentPage);
    }

    protected override void OnDisable() => pagedView.OnPageChanged.RemoveListener(onPageChanged);

    private void Light(int page)
    {
        Lit = page;
        for (int i = 0; i < tabs.Length; i++)
            tabs[i].Color = i == page ? selectedColor : idleColor;
    }
}
