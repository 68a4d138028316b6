/*
 * Runs the skin grid of one slot, from building its cells to restoring the look on leaving.
 * ShowCategory notes the worn skin, refills the grid from pooled cells and selects the matching
 * cell through the same handler a click uses. That handler writes two things to the applicator:
 * the worn skin, for every click, and the chosen ID, only for the empty choice or an unlocked
 * skin. Hide relies on this split, since it sets the worn skin back from the chosen ID.
 */
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Funny;

/// <summary>
/// The grid of one slot: the empty choice where the slot may stay bare, then the unlocked skins and then the
/// locked ones, each in rarity order. A click previews the skin on the character at once; an unlocked skin
/// is chosen for good, a locked one offers the shop or says how to get it. Leaving the grid puts back what
/// was chosen. <see cref="saveRequired"/> remembers a purchase until the screen closes, whichever grid is
/// shown by then.
/// </summary>
public class UIFunnySkinSelector : SceneComponent
{
    public bool saveRequired;
    public UIFunnySkinUnlockedCounter unlockedCounter;
    public UIFunnySkinUnlockDescription unlockDescription;
    public SceneObject shopButton;
    public UIFunnySkinColorPick colorPick;
    public List<UIFunnySkinPickButton> instancedButtons = new();
    public UIFunnySkinPickButton selectedButton;
    public FunnySkin selectedSkin;
    public FunnySkinType currentCategory;
    /// <summary>
    /// The skin worn when the category was opened, used to find the cell to preselect; later clicks
    /// do not update it.
    /// </summary>
    public FunnySkin currentAppliedSkin;
    public UIFunnySkinPickButtonPool pickButtonsPool;
    public int totalSkins;
    public int unlockedSkins;
    public FunnySkinsData skinsData;
    public FunnySkinApplicator applicator;
    public ScrollRect scrollRect;
    public float scrollSensitivity = 1f;
    public Scrollbar scrollBar;
    public Transform grid;

    private Action<UIFunnySkinPickButton> onPickClicked;
    /// <summary>
    /// Scratch list that holds locked skins back until the unlocked ones have their cells; empty
    /// between calls.
    /// </summary>
    private readonly List<FunnySkin> _locked = new();

    protected override void Awake()
    {
        instancedButtons ??= new List<UIFunnySkinPickButton>();
        onPickClicked = OnSkinPickButtonClicked;
        if (scrollRect != null)
            scrollRect.ScrollSensitivity = scrollSensitivity;
    }

    public void ShowCategory(FunnySkinType type)
    {
        // Closed before the grid is built, because preselecting a colorable skin below opens it
        // again.
        DeactivateColorPick();
        SceneObject.SetActive(true);
        currentCategory = type;
        // Read before the cells are made: both builders compare against it, and preselecting a
        // cell already writes to the applicator.
        currentAppliedSkin = applicator.GetSkin(type);
        ClearGrid();
        InstantiateEmptyButton();
        InstantiateSkinButtons();
        ActivateUnlockedCounter();
        if (scrollBar != null)
            scrollBar.Value = 1f;
    }

    public void InstantiateEmptyButton()
    {
        if (!skinsData.IsCanBeEmpty(currentCategory))
            return;
        var button = Take();
        button.Init(currentCategory, null, false);
        // Preselecting runs the full click path, so the shop button and the description match the
        // selection from the start.
        if (currentAppliedSkin == null)
            OnSkinPickButtonClicked(button);
        instancedButtons.Add(button);
        button.OnClick += onPickClicked;
    }

    public void InstantiateSkinButtons()
    {
        // With A unlocked, B locked and C unlocked in rarity order, the cells come out as A, C, B
        // and the counter gets 2 of 3.
        totalSkins = 0;
        unlockedSkins = 0;
        _locked.Clear();
        if (skinsData.sortedSkinsListMap.TryGetValue(currentCategory, out var sorted))
        {
            foreach (var skin in sorted)
            {
                if (skin == null)
                    continue;
                totalSkins++;
                if (skin.Unlocked)
                {
                    unlockedSkins++;
                    AddSkinButton(skin);
                }
                else
                {
                    _locked.Add(skin);
                }
            }
        }
        foreach (var skin in _locked)
            AddSkinButton(skin);
        _locked.Clear();
    }

    public void ActivateUnlockedCounter() => unlockedCounter.Activate(unlockedSkins, totalSkins);

    public void Hide()
    {
        SceneObject.SetActive(false);
        unlockedCounter.Deactivate();
        unlockDescription.Deactivate();
        DeactivateShopButton();
        if (selectedButton != null)
        {
            // Drops a locked preview by looking up the chosen ID again; after an unlocked pick
            // this yields that same skin. It needs currentCategory to be still the slot on show.
            applicator.SetSkinToSaved(currentCategory);
            selectedButton.Deselect();
            selectedButton = null;
            selectedSkin = null;
        }
        ClearGrid();
    }

    public void OnSkinPickButtonClicked(UIFunnySkinPickButton button)
    {
        if (selectedButton != null)
            selectedButton.Deselect();
        selectedButton = button;
        selectedSkin = button.Skin;
        button.Select();

        var type = button.SkinType;
        var skin = button.Skin;
        // Raises the applicator's change event, so subscribed characters redraw at once. The
        // chosen ID is untouched up to this point, which makes this a preview.
        applicator.SetSkin(type, skin);
        if (skin == null)
        {
            // The empty choice needs no unlocking, so it is recorded straight away; a saving
            // applicator stores it as an empty string.
            applicator.SetSkinGUID(type, null);
            DeactivateShopButton();
            unlockDescription.Deactivate();
            return;
        }

        if (skin.colorable)
            ActivateColorPick(skin);
        else
            DeactivateColorPick();

        if (skin.Unlocked)
        {
            applicator.SetSkinGUID(type, skin.ID);
            // Emptied only for an unlocked pick: trying on a locked hat leaves the chosen hair in
            // place, both worn and saved.
            HairHatRule.EmptyOther(applicator, type);
            unlockDescription.Deactivate();
            DeactivateShopButton();
        }
        else if (skin.notBuyable)
        {
            // Neither locked branch records an ID, so the earlier choice is still there for Hide
            // to restore.
            DeactivateShopButton();
            unlockDescription.Activate(skin);
        }
        else
        {
            unlockDescription.Deactivate();
            ActivateShopButton();
        }
    }

    /// <summary>Only the save data learns of a colour choice; the file gets it at the next explicit save.</summary>
    public void OnSkinColorPickButtonClicked(int index)
    {
        if (selectedSkin == null || !selectedSkin.colorable)
            return;
        selectedSkin.ColorIndex = index;
        // The skin is the same object as before; setting it again raises the change event, which
        // makes wearers fetch its mesh anew.
        applicator.SetSkin(selectedSkin.type, selectedSkin);
    }

    public void OnBuyButtonSuccess() => UnlockSelectedSkin();

    public void UnlockSelectedSkin()
    {
        if (selectedSkin == null)
            return;
        selectedSkin.Unlock();
        selectedButton.Unlock();
        // The click that selected the skin already put it on, so recording its ID is what keeps it
        // worn after Hide.
        applicator.SetSkinGUID(currentCategory, selectedSkin.ID);
        saveRequired = true;
        DeactivateShopButton();
    }

    public void ActivateColorPick(FunnySkin skin)
    {
        if (colorPick != null)
            colorPick.Activate(skin);
    }

    public void DeactivateColorPick()
    {
        if (colorPick != null)
            colorPick.Deactivate();
    }

    private void ActivateShopButton()
    {
        if (shopButton != null)
            shopButton.SetActive(true);
    }

    private void DeactivateShopButton()
    {
        if (shopButton != null)
            shopButton.SetActive(false);
    }

    private void AddSkinButton(FunnySkin skin)
    {
        var button = Take();
        instancedButtons.Add(button);
        button.Init(currentCategory, skin, true);
        // Runs after Init, because the click handler reads the skin and slot that Init stores in
        // the cell.
        if (skin == currentAppliedSkin)
            OnSkinPickButtonClicked(button);
        button.OnClick += onPickClicked;
    }

    private UIFunnySkinPickButton Take()
    {
        var button = pickButtonsPool.Get();
        button.Transform.SetParent(grid, false);
        // Position and scale are set outright, so a reused cell carries over nothing from its last
        // placement.
        button.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        button.Transform.LocalScale = System.Numerics.Vector3.One;
        return button;
    }

    private void ClearGrid()
    {
        foreach (var button in instancedButtons)
        {
            // The handler must come off before the cell returns to the pool; otherwise the next
            // use would add it a second time and one click would run it twice.
            button.OnClick -= onPickClicked;
            pickButtonsPool.Release(button);
        }
        instancedButtons.Clear();
    }
}
