using Engine;

namespace Game.Cosmetics.Obby;

/// <summary>A hook a platform's save notice could call; nothing in this game does.</summary>
public class SaveCallback : SceneComponent
{
    public event Action OnSaveCallback;

    public void OnCallback() => OnSaveCallback?.Invoke();
}
