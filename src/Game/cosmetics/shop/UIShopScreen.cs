using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Shop;

/// <summary>
/// The shop: authored pages on a view that snaps to whole pages. Other screens ask for a page through
/// <see cref="selectedPage"/> (the currencies page is <see cref="CurrenciesPage"/>); closing asks for the first
/// page again, so the next opening starts there unless someone asked otherwise meanwhile.
/// </summary>
public class UIShopScreen : UIScreen
{
    public const int CurrenciesPage = 3;
    public const string CloseLog = "UISHOP close";

    internal IntVariable selectedPage;
    internal ScrollRect pagedView;
    internal VoidEventChannel openCurrencyScreenEvent;
    internal int currentPage;

    private Action changePage;
    private Action goToSnapPage;
    private Action openCurrencyScreen;

    public int CurrentPage => currentPage;

    public UIShopScreen()
    {
        LockMove = true;
        LockCamera = true;
        HideHUD = true;
        ShowCursor = true;
    }

    protected override void Awake()
    {
        selectedPage.Value = 0;
        pagedView.Paging = true;
        pagedView.Horizontal = true;
        pagedView.Vertical = false;
        changePage = ChangePage;
        goToSnapPage = GoToSnapPage;
        openCurrencyScreen = OpenCurrencyScreen;
        selectedPage.OnValueChanged += changePage;
        selectedPage.OnValueChanged += goToSnapPage;
        if (openCurrencyScreenEvent != null)
            openCurrencyScreenEvent.AddListener(openCurrencyScreen);
    }

    protected override void OnDestroy()
    {
        selectedPage.OnValueChanged -= changePage;
        selectedPage.OnValueChanged -= goToSnapPage;
        if (openCurrencyScreenEvent != null)
            openCurrencyScreenEvent.RemoveListener(openCurrencyScreen);
    }

    public void ChangePage()
    {
        if (selectedPage == null)
            return;
        currentPage = selectedPage.Value;
        MoveTo(currentPage);
    }

    public void GoToSnapPage() => MoveTo(selectedPage.Value);

    public void OpenCurrencyScreen() => selectedPage.Value = CurrenciesPage;

    /// <summary>A page tab: asks for the page, and returns to it even when it is already the one asked for.</summary>
    public void ShowPage(int page)
    {
        if (selectedPage.Value == page)
            ChangePage();
        else
            selectedPage.Value = page;
    }

    public override void Open()
    {
        base.Open();
        MoveTo(currentPage);
    }

    public override void Close()
    {
        Log.Info(CloseLog);
        base.Close();
        if (selectedPage != null)
            selectedPage.Value = 0;
    }

    // Hidden, the view jumps: it has no frames to glide over until it is shown.
    private void MoveTo(int page) => pagedView.ScrollToPage(page, immediate: !SceneObject.ActiveInHierarchy);
}
