using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Skins;

/// <summary>One cell of the skins grid: a skin (or nothing, for wearing nothing) in its rarity's colours, locked or not, new or not.</summary>
public class UISkinPickButton : SceneComponent
{
    public Action<UISkinPickButton> OnClick;
    public Sprite removeIcon;
    public Image lockedIcon;
    public SceneObject selectedFrame;
    public Color noneBackgroundColor;
    public Color noneBorderColor;
    public Button button;
    public Image background;
    public Image border;
    public Image glow;
    public Image icon;
    public SkinType skinType;
    public Skin skin;
    public bool unlocked;
    public SceneObject alertNewIcon;

    public const string NamePrefix = "SkinPick_";
    public const string NoneName = NamePrefix + "None";

    private Action onButtonClick;

    public SkinType SkinType => skinType;

    public Skin Skin => skin;

    public void Init(SkinType type, Skin skin, bool showUnlock)
    {
        this.skin = skin;
        skinType = type;
        // Cells are named after what they hold, so scripts and tests find them in the grid.
        SceneObject.Name = skin == null ? NoneName : NamePrefix + skin.ID;
        icon.Color = type == SkinType.COLOR && skin is ColorSkin colorSkin ? colorSkin.color : Color.White;
        onButtonClick ??= OnButtonClick;
        // Pooled buttons come back here on every visit: one listener, however often initialised.
        button.OnClick.RemoveListener(onButtonClick);
        button.OnClick.AddListener(onButtonClick);
        if (skin == null)
        {
            icon.Sprite = removeIcon;
            background.Color = noneBackgroundColor;
            border.Color = noneBorderColor;
            glow.Color = Color.Clear;
            lockedIcon.SceneObject.SetActive(false);
            alertNewIcon.SetActive(false);
            unlocked = true;
            return;
        }
        icon.Sprite = skin.icon;
        alertNewIcon.SetActive(skin.isNew);
        unlocked = skin.Unlocked;
        lockedIcon.SceneObject.SetActive(showUnlock && !unlocked);
        background.Color = RarityColor.Background[skin.rarity];
        border.Color = RarityColor.Border[skin.rarity];
    }

    public void OnButtonClick()
    {
        alertNewIcon.SetActive(false);
        if (skin != null)
            skin.SetIsNew(false);
        OnClick?.Invoke(this);
    }

    public void Select()
    {
        alertNewIcon.SetActive(false);
        if (skin != null)
            skin.SetIsNew(false);
        selectedFrame.SetActive(true);
    }

    public void Deselect() => selectedFrame.SetActive(false);

    public void Unlock()
    {
        unlocked = true;
        lockedIcon.SceneObject.SetActive(false);
    }
}
