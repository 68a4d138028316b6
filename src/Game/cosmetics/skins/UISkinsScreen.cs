using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Skins;

/// <summary>
/// The obby skins screen: a row of types, then the grid of the chosen type. Closing it writes the save
/// file when something was bought while it was open.
/// </summary>
public class UISkinsScreen : UIScreen
{
    public SceneObject mainBackButton;
    public SceneObject backToTypeButton;
    public Label currentTypeMesh;
    public SceneObject typeSelector;
    public UISkinSelector skinSelector;
    public VoidEventChannel hideCursorEvent;

    public override void Open()
    {
        base.Open();
        ShowTypeSelector();
    }

    public void ShowTypeSelector()
    {
        skinSelector.Hide();
        typeSelector.SetActive(true);
        backToTypeButton.SetActive(false);
        mainBackButton.SetActive(true);
    }

    public void OnTypeButtonClicked(UISkinTypePickButton button)
    {
        typeSelector.SetActive(false);
        skinSelector.Hide();
        skinSelector.ShowCategory(button.type);
        currentTypeMesh.Text = TermLocalization.Current.GetTranslation(button.typeTerm).ToUpperInvariant();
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
        if (hideCursorEvent != null)
            hideCursorEvent.Invoke();
    }
}
