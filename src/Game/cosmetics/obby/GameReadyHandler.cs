/*
 * Init keeps the object across scene loads and subscribes to the load-finished channel; the first
 * event sets the flag, unsubscribes and destroys the object. With no channel assigned, Init still
 * reports itself initialised, but nothing here then calls OnSceneLoadFinish.
 */
using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Obby;

/// <summary>Marks the game ready when the first scene load after start-up finishes, then goes away.</summary>
public class GameReadyHandler : SceneComponent, IInitializable
{
    internal VoidEventChannel OnSceneLoadFinished;
    internal bool gameReady;

    private Action onSceneLoadFinish;

    public bool IsInitialized { get; private set; }

    public bool GameReady => gameReady;

    public virtual void Init()
    {
        DontDestroyOnLoad(SceneObject);
        if (OnSceneLoadFinished != null)
        {
            onSceneLoadFinish ??= OnSceneLoadFinish;
            OnSceneLoadFinished.AddListener(onSceneLoadFinish);
        }
        IsInitialized = true;
    }

    public void OnSceneLoadFinish()
    {
        if (gameReady)
            return;
        gameReady = true;
        if (OnSceneLoadFinished != null)
            OnSceneLoadFinished.RemoveListener(onSceneLoadFinish);
        Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        // Covers an object destroyed before any load finished, so the channel does not keep
        // calling a dead listener.
        if (OnSceneLoadFinished != null && onSceneLoadFinish != null)
            OnSceneLoadFinished.RemoveListener(onSceneLoadFinish);
    }
}
