using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Funny;

/// <summary>One cell of the funny skins grid: a skin in its rarity's colours (or the empty choice), locked or not, new or not.</summary>
public class UIFunnySkinPickButton : SceneComponent
{
    public const string NamePrefix = "FunnySkinPick_";
    public const string NoneName = NamePrefix + "None";

    public Action<UIFunnySkinPickButton> OnClick;
    public Sprite removeIcon;
    public Image lockedIcon;
    public SceneObject newIcon;
    public SceneObject selectedFrame;
    public Color noneBackgroundColor;
    public Color noneBorderColor;
    public Button button;
    public Image background;
    public Image border;
    public Image glow;
    public Image icon;
    public FunnySkinType skinType;
    public FunnySkin skin;
    public bool unlocked;

    private Action onButtonClick;

    public FunnySkinType SkinType => skinType;

    public FunnySkin Skin => skin;

    public void Init(FunnySkinType type, FunnySkin skin, bool showUnlock)
    {
        skinType = type;
        this.skin = skin;
        // Cells are named after what they hold, so scripts and tests find them in the grid.
        SceneObject.Name = skin == null ? NoneName : NamePrefix + skin.ID;
        onButtonClick ??= OnButtonClick;
        // Pooled cells come back on every visit: one listener, however often initialised.
        button.OnClick.RemoveListener(onButtonClick);
        button.OnClick.AddListener(onButtonClick);
        newIcon.SetActive(false);
        if (skin == null)
        {
            icon.Sprite = removeIcon;
            background.Color = noneBackgroundColor;
            border.Color = noneBorderColor;
            glow.Color = new Color(0f, 0f, 0f, 0f);
            lockedIcon.SceneObject.SetActive(false);
            unlocked = true;
            return;
        }
        newIcon.SetActive(skin.isNew);
        icon.Sprite = skin.icon;
        unlocked = skin.Unlocked;
        lockedIcon.SceneObject.SetActive(showUnlock && !unlocked);
        background.Color = RarityColor.Background[skin.rarity];
        border.Color = RarityColor.Border[skin.rarity];
    }

    public void OnButtonClick()
    {
        ClearNew();
        OnClick?.Invoke(this);
    }

    public void Select()
    {
        ClearNew();
        selectedFrame.SetActive(true);
    }

    public void Deselect() => selectedFrame.SetActive(false);

    public void Unlock()
    {
        unlocked = true;
        lockedIcon.SceneObject.SetActive(false);
    }

    private void ClearNew()
    {
        newIcon.SetActive(false);
        if (skin != null)
            skin.SetIsNew(false);
    }
}
