using Engine;
using Game.UI.Windows.CharacterSelect;

namespace Game.Content;

/// <summary>Turns the character-select preview as a slow drag to the right would, for the preview scene only.</summary>
internal sealed class PreviewDragDemo : SceneComponent
{
    internal CharacterSelectWindow window;
    private int frames;

    protected override void Update()
    {
        if (window == null || window.Preview == null || frames++ >= 40)
            return;
        window.Preview.Rotate(3f);
    }
}
