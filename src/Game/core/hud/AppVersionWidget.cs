/*
 * Fills the label on Awake, and does nothing when no label is assigned.
 */
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>Shows the application's version.</summary>
public class AppVersionWidget : SceneComponent
{
    public Label textField;

    protected override void Awake()
    {
        if (textField != null)
            textField.Text = "ver " + Application.Version;
    }
}
