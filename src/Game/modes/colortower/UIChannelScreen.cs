using BrantelFramework;

namespace Game.Modes.ColorTower;

/// <summary>A race screen the screen controller opens on its channel and that closes itself on another.</summary>
public class UIChannelScreen : UIScreen
{
    public VoidEventChannel closeChannel;

    private Action onClose;

    protected override void Awake()
    {
        if (closeChannel == null)
            return;
        onClose = CloseIfOpen;
        closeChannel.AddListener(onClose);
    }

    protected override void OnDestroy()
    {
        if (closeChannel != null && onClose != null)
            closeChannel.RemoveListener(onClose);
    }

    private void CloseIfOpen()
    {
        if (SceneObject.ActiveSelf)
            Close();
    }
}
