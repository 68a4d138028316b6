using Engine;
using Engine.UI;

namespace Game.UI.Windows.WinWindow;

/// <summary>One offered character on the win window: its face on a button that starts the next round with it.</summary>
public class NextGameButton : SceneComponent
{
    // Set by the template.
    internal Button button;
    internal Image faceImage;

    private Action onClick;

    public void Init(Sprite face, Action onSelected)
    {
        if (faceImage != null)
        {
            faceImage.Sprite = face;
            faceImage.Enabled = face != null;
        }
        if (onClick != null)
            button.OnClick.RemoveListener(onClick);
        onClick = onSelected;
        button.OnClick.AddListener(onClick);
    }

    protected override void OnDestroy()
    {
        if (onClick != null && button != null)
            button.OnClick.RemoveListener(onClick);
    }
}
