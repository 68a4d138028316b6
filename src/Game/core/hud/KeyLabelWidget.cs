using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>The small key hint drawn on a desktop button.</summary>
public class KeyLabelWidget : SceneComponent
{
    public Label keyLabel;

    public void SetLabel(string key) => keyLabel.Text = key;

    public void Show(bool enable) => SceneObject.SetActive(enable);
}
