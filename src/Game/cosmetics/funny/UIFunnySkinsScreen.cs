using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Funny;

/// <summary>
/// The funny skins screen: the list of slots, then the grid of the chosen slot. Closing it writes the save
/// file when a skin was bought while it was open.
/// </summary>
public class UIFunnySkinsScreen : UIScreen
{
    public SceneObject mainBackButton;
    public SceneObject backToTypeButton;
    public Label currentTypeMesh;
    public SceneObject typeSelector;
    public UIFunnySkinSelector skinSelector;

    public UIFunnySkinsScreen()
    {
        LockMove = true;
        LockCamera = true;
        HideHUD = true;
        ShowCursor = true;
    }

    public override void Open()
    {
        base.Open();
        ShowTypeSelector();
    }

    public void ShowTypeSelector()
    {
        skinSelector.Hide();
        // The list names no slot.
        currentTypeMesh.Text = string.Empty;
        typeSelector.SetActive(true);
        backToTypeButton.SetActive(false);
        mainBackButton.SetActive(true);
    }

    public void OnTypeButtonClicked(UIFunnySkinTypePickButton button)
    {
        typeSelector.SetActive(false);
        skinSelector.Hide();
        skinSelector.ShowCategory(button.type);
        currentTypeMesh.Text = TermLocalization.Current.GetTranslation(button.type.ToString()).ToUpperInvariant();
        backToTypeButton.SetActive(true);
        mainBackButton.SetActive(false);
    }

    public override void Close()
    {
        base.Close();
        if (skinSelector.saveRequired)
        {
            GlobalData.Instance.Saver.Save();
            skinSelector.saveRequired = false;
        }
        ShowTypeSelector();
    }
}
