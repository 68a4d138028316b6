using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>Draws a screen's preview character only while the screen is open: a closed screen's camera would cull the whole world each frame for nothing.</summary>
public class UIScreenPreviewCamera : SceneComponent
{
    public UIScreen screen;
    public Camera previewCamera;

    private Action onOpened;
    private Action onClosed;

    protected override void Awake()
    {
        onOpened = () => previewCamera.Enabled = true;
        onClosed = () => previewCamera.Enabled = false;
        screen.OnOpened += onOpened;
        screen.OnClosed += onClosed;
        // Screens start closed: their controller builds them and hides them without a close.
        previewCamera.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (screen != null)
        {
            screen.OnOpened -= onOpened;
            screen.OnClosed -= onClosed;
        }
    }
}
