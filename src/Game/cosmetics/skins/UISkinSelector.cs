/*
 * Drives the skins grid with pooled cells through a cycle of ShowCategory, clicks and Hide.
 * ShowCategory fills the grid and passes the worn skin's cell through the same handler as a
 * player's click, so selection, preview and the price or description panel are set in one place. A
 * successful purchase arrives through the buy button's event and turns the previewed skin into the
 * equipped one. The selected cell, its skin and the current type carry state between these steps,
 * so Hide must run before another type is shown.
 */
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Skins;

/// <summary>
/// The grid of one type: clicking a cell previews the skin on the player at once; an unlocked skin is
/// equipped for good, a locked one offers its price or says how to get it. Leaving the type puts back the
/// skin really equipped. <see cref="saveRequired"/> remembers a purchase until the screen closes and saves,
/// whichever type was shown last.
/// </summary>
public class UISkinSelector : SceneComponent
{
    /// <summary>
    /// Types that may be left bare and so get a leading cell for wearing nothing; FACE, BODY, LEGS,
    /// COLOR and PET do not.
    /// </summary>
    private static readonly SkinType[] EmptyButtonTypes =
    {
        SkinType.HEAD, SkinType.BACK, SkinType.HAIR, SkinType.GLASSES, SkinType.NECK, SkinType.RIGHT_HAND, SkinType.FRONT, SkinType.TRAIL,
    };

    public bool saveRequired;
    public UISkinUnlockedCounter unlockedCounter;
    public UICurrencyBuyButton buyButton;
    public UISkinUnlockDescription unlockDescription;
    public List<UISkinPickButton> instancedButtons = new();
    public UISkinPickButton selectedButton;
    public Skin selectedSkin;
    public SkinType currentCategory;
    public Skin currentAppliedSkin;
    public UISkinPickButtonPool pickButtonsPool;
    public int totalSkins;
    public int unlockedSkins;
    public SkinsData skinsData;
    public SkinApplicator applicator;
    public ScrollRect scrollRect;
    public float scrollSensitivity = 1f;
    public Scrollbar scrollBar;
    public Transform grid;

    private Action onBuySuccess;
    private Action<UISkinPickButton> onPickClicked;

    public static bool HasEmptyButton(SkinType type) => Array.IndexOf(EmptyButtonTypes, type) >= 0;

    protected override void Awake()
    {
        instancedButtons ??= new List<UISkinPickButton>();
        onPickClicked = OnSkinPickButtonClicked;
        onBuySuccess = OnBuyButtonSuccess;
        if (scrollRect != null)
            scrollRect.ScrollSensitivity = scrollSensitivity;
    }

    protected override void OnEnable()
    {
        if (buyButton != null)
            buyButton.OnBuySuccess += onBuySuccess;
    }

    protected override void OnDisable()
    {
        if (buyButton != null)
            buyButton.OnBuySuccess -= onBuySuccess;
    }

    /// <summary>
    /// The screen calls Hide first, while currentCategory still names the old type; this method
    /// does not undo an earlier preview itself.
    /// </summary>
    public void ShowCategory(SkinType type)
    {
        SceneObject.SetActive(true);
        currentCategory = type;
        currentAppliedSkin = applicator.GetSkin(type);
        ClearGrid();

        if (HasEmptyButton(type))
        {
            var empty = Take();
            // Init comes before the click handler, which reads the type and skin from the cell.
            empty.Init(type, null, false);
            if (currentAppliedSkin == null)
                OnSkinPickButtonClicked(empty);
            instancedButtons.Add(empty);
            empty.OnClick += onPickClicked;
        }

        // Counting starts after the empty cell, so it is left out: twelve skins with five unlocked
        // give 5 and 12.
        totalSkins = 0;
        unlockedSkins = 0;
        if (skinsData.skinsListMap.TryGetValue(type, out var skins))
        {
            foreach (var skin in skins)
            {
                var button = Take();
                instancedButtons.Add(button);
                button.Init(type, skin, true);
                if (skin == currentAppliedSkin)
                    OnSkinPickButtonClicked(button);
                totalSkins++;
                Log.Info(skin.Name);
                if (skin.Unlocked)
                    unlockedSkins++;
                button.OnClick += onPickClicked;
            }
        }
        ActivateUnlockedCounter();
        if (scrollBar != null)
            scrollBar.Value = 1f;
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        DeactivateUnlockedCounter();
        DeactivateUnlockDescription();
        DeactivateBuyButton();
        if (selectedButton != null)
        {
            // Needs currentCategory to be the type still on show, since that is the slot whose
            // preview is put back.
            applicator.SetSkinToSaved(currentCategory);
            // The frame is switched off before the cell returns to the pool, because Init does not
            // reset it and a reused cell would look selected.
            selectedButton.Deselect();
            selectedButton = null;
            selectedSkin = null;
        }
        ClearGrid();
    }

    public void OnSkinPickButtonClicked(UISkinPickButton button)
    {
        if (selectedButton != null)
            selectedButton.Deselect();
        selectedButton = button;
        selectedSkin = button.Skin;
        button.Select();

        applicator.SetSkin(button.SkinType, button.Skin);
        var skin = button.Skin;
        if (skin == null)
        {
            applicator.SetSkinGUID(button.SkinType, string.Empty);
            DeactivateBuyButton();
            DeactivateUnlockDescription();
            return;
        }
        if (skin.Unlocked)
        {
            applicator.SetSkinGUID(button.SkinType, skin.ID);
            DeactivateUnlockDescription();
            DeactivateBuyButton();
        }
        else if (skin.notBuyable)
        {
            DeactivateBuyButton();
            ActivateUnlockDescription(skin);
        }
        else
        {
            DeactivateUnlockDescription();
            ActivateBuyButton(skin.UnlockPrice);
        }
    }

    public void UnlockSelectedSkin()
    {
        // Null both when nothing is selected and when the cell for wearing nothing is, so there is
        // nothing to unlock.
        if (selectedSkin == null)
            return;
        selectedSkin.Unlock();
        selectedButton.Unlock();
        selectedSkin.SetIsNew(false);
        // The click on the locked skin only previewed it, so its ID is recorded here, once it is
        // owned.
        applicator.SetSkinGUID(currentCategory, selectedSkin.ID);
        // UISkinsScreen.Close reads this flag, saves and then clears it.
        saveRequired = true;
        DeactivateBuyButton();
    }

    public void OnBuyButtonSuccess() => UnlockSelectedSkin();

    public void ActivateBuyButton(int price)
    {
        if (buyButton == null)
            return;
        buyButton.Activate(price, null);
        // The buy button may have been inactive when this selector was enabled.
        buyButton.OnBuySuccess -= onBuySuccess;
        // Removing before adding leaves one subscription even if OnEnable already made it; two
        // would run the unlock twice for one purchase.
        buyButton.OnBuySuccess += onBuySuccess;
    }

    public void DeactivateBuyButton()
    {
        if (buyButton != null)
            buyButton.Deactivate();
    }

    public void ActivateUnlockDescription(Skin skin) => unlockDescription.Activate(skin);

    public void DeactivateUnlockDescription() => unlockDescription.Deactivate();

    public void ActivateUnlockedCounter()
    {
        if (currentCategory == SkinType.COLOR)
            unlockedCounter.Deactivate();
        else
            unlockedCounter.Activate(unlockedSkins, totalSkins);
    }

    public void DeactivateUnlockedCounter() => unlockedCounter.Deactivate();

    private UISkinPickButton Take()
    {
        var button = pickButtonsPool.Get();
        button.Transform.SetParent(grid, false);
        button.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        button.Transform.LocalScale = System.Numerics.Vector3.One;
        return button;
    }

    private void ClearGrid()
    {
        foreach (var button in instancedButtons)
        {
            // Unsubscribed before release, since ShowCategory subscribes again on each reuse and a
            // leftover handler would run a click twice.
            button.OnClick -= onPickClicked;
            pickButtonsPool.Release(button);
        }
        instancedButtons.Clear();
    }
}
