using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>Writes the build's version into its label once, on creation.</summary>
public class UIApplicationVersionCounter : SceneComponent
{
    // Set by the scene data.
    public Label textMesh;

    protected override void Awake()
    {
        textMesh = IntCounterBinding.Resolve(textMesh, this);
        if (textMesh != null)
            textMesh.Text = Application.Version;
    }
}
