using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace BrantelFramework;

/// <summary>
/// A framework panel. Opening it shows it and, as its flags ask, locks the player's movement and camera
/// and requests a visible pointer; closing it hides it and undoes the same in the same order.
/// </summary>
public class UIScreen : SceneComponent, INeedCursor
{
    public bool LockMove = true;
    public bool LockCamera = true;
    public bool HideHUD = true;
    public bool PauseGame;
    public bool PauseAllSounds;
    public bool PauseMusic;
    public bool ShowCursor = true;

    public event Action OnOpened;
    public event Action OnClosed;

    internal CursorRequestHolder cursorRequestHolder;

    public virtual void Open()
    {
        SceneObject.SetActive(true);
        OnOpened?.Invoke();
        int id = SceneObject.InstanceId;
        if (LockMove)
        {
            var moveLock = ServiceLocator.Get<IMoveLockService>();
            if (moveLock != null)
                moveLock.AddLocker(id);
        }
        if (LockCamera)
        {
            var cameraLock = ServiceLocator.Get<ICameraLockService>();
            if (cameraLock != null)
                cameraLock.AddLocker(id);
        }
        if (ShowCursor && cursorRequestHolder != null)
            cursorRequestHolder.AddRequester(this);
    }

    public virtual void Close()
    {
        SceneObject.SetActive(false);
        OnClosed?.Invoke();
        int id = SceneObject.InstanceId;
        if (LockMove)
        {
            var moveLock = ServiceLocator.Get<IMoveLockService>();
            if (moveLock != null)
                moveLock.RemoveLocker(id);
        }
        if (LockCamera)
        {
            var cameraLock = ServiceLocator.Get<ICameraLockService>();
            if (cameraLock != null)
                cameraLock.RemoveLocker(id);
        }
        if (ShowCursor && cursorRequestHolder != null)
            cursorRequestHolder.RemoveRequester(this);
    }
}
