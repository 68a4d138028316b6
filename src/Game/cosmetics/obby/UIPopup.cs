using Engine;

namespace Game.Cosmetics.Obby;

/// <summary>
/// Base of the obby popups. The lock, pause and cursor flags are carried for the controllers that read
/// them; opening and closing a popup does not act on them (unlike the framework's screens).
/// </summary>
public class UIPopup : SceneComponent
{
    public bool LockMove = true;
    public bool LockCamera = true;
    public bool PauseGame;
    public bool PauseAllSounds;
    public bool PauseMusic;
    public bool HideHUD = true;
    public bool ShowCursor = true;

    public event Action OnOpened;
    public event Action OnClosed;

    public bool IsOpen => SceneObject.ActiveSelf;

    public virtual void Open()
    {
        SceneObject.SetActive(true);
        OnOpened?.Invoke();
    }

    public virtual void Close()
    {
        SceneObject.SetActive(false);
        OnClosed?.Invoke();
    }
}
