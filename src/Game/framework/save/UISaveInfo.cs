using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>Shows when the game was last saved and how many saves this run made.</summary>
public class UISaveInfo : SceneComponent
{
    public DateTime lastSave;
    public Label mesh;

    protected override void Awake()
    {
        if (GlobalData.Instance.Saver.LastSave == lastSave && mesh != null) mesh.Text = "NOT SAVED (0)";
    }

    protected override void FixedUpdate()
    {
        var saver = GlobalData.Instance.Saver;
        if (saver.LastSave == lastSave) return;
        lastSave = saver.LastSave;
        if (mesh != null) mesh.Text = string.Format("Last Save: {0} . Total: {1}", saver.LastSave, saver.SavesCount);
    }
}
