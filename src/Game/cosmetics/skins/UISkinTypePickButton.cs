/*
 * Shows the skin worn in one type and hands clicks to the skins screen, which opens that type's
 * grid. Each enable translates the name and reads the applicator again, so a skin changed in the
 * grid shows once the button is enabled anew.
 */
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Skins;

/// <summary>A type of the skins screen's first row, showing the skin worn in it.</summary>
public class UISkinTypePickButton : SceneComponent
{
    public string typeTerm;
    public SkinType type;
    public SkinApplicator applicator;
    public Label nameMesh;
    public UISkinsScreen screen;
    public Image icon;
    public Image defualtIcon;
    public Button button;

    private Action onClick;

    protected override void Awake()
    {
        // A button assigned beforehand is kept; otherwise the one on this object is used. OnEnable
        // relies on it.
        if (button == null)
            button = GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        Translate();
        onClick ??= OnButtonClicked;
        button.OnClick.AddListener(onClick);
        ShowWorn();
    }

    protected override void OnDisable() => button.OnClick.RemoveListener(onClick);

    public void OnButtonClicked() => screen.OnTypeButtonClicked(this);

    public void Translate() => nameMesh.Text = TermLocalization.Current.GetTranslation(typeTerm);

    private void ShowWorn()
    {
        var skin = applicator.GetSkin(type);
        if (skin == null)
        {
            icon.Enabled = false;
            defualtIcon.Enabled = true;
            return;
        }
        icon.Sprite = skin.icon;
        icon.Enabled = true;
        defualtIcon.Enabled = false;
        // A colour skin tints the icon with its own colour; white clears a tint left by an earlier
        // skin.
        icon.Color = type == SkinType.COLOR && skin is ColorSkin colorSkin ? colorSkin.color : Color.White;
    }
}
