using Engine;
using Engine.UI;

namespace Game.UI.Windows.WinWindow;

/// <summary>One offered character on the win window: its face on a button that starts the next round with it.</summary>
public class NextGameButton : SceneComponent
{
    // Set by the template.
    internal Image image;
    internal Button button;

    private Action _onClick;
    private Action click;

    public void Initialize(Sprite sprite, Action onClick)
    {
        if (image != null)
        {
            image.Sprite = sprite;
            image.Enabled = sprite != null;
        }
        _onClick = onClick;
        if (click != null)
            return;
        click = RunCallback;
        button.OnClick.AddListener(click);
    }

    protected override void OnDestroy()
    {
        if (click != null && button != null)
            button.OnClick.RemoveListener(click);
    }

    private void RunCallback()
    {
        if (_onClick != null)
            _onClick();
    }
}
