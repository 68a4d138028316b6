namespace Engine.Injection;

/// <summary>
/// The root of a world's container, kept across scene loads with its object. On creation it makes the
/// container and runs the installers on its own object; once its scene is built (every object awake and
/// enabled, none started) it injects that scene and its own hierarchy. The container is started when
/// <see cref="ReadyToStart"/> first holds, asked frame by frame. A later scene is injected, before any of its
/// components starts, only when one of its root objects carries a <see cref="ContainerSceneMarker"/>.
/// </summary>
public class SceneContainerRoot : SceneComponent
{
    private Scene _ownScene;
    private bool _ownSceneInjected;
    private Action<Scene, LoadSceneMode> _onSceneLoaded;

    public DiContainer Container { get; private set; }

    /// <summary>True once the container's entry points have been started.</summary>
    public bool Started { get; private set; }

    /// <summary>Whether the world may start now; the root asks again each frame until it may.</summary>
    protected virtual bool ReadyToStart => true;

    protected override void Awake()
    {
        _ownScene = SceneObject.Scene;
        DontDestroyOnLoad(SceneObject);
        Container = new DiContainer();
        foreach (var component in SceneObject.Components)
            if (component is IInstaller installer) Container.Install(installer);
        _onSceneLoaded = OnSceneLoaded;
        SceneManager.SceneLoaded += _onSceneLoaded;
        StartRoutine(StartWhenReady());
    }

    protected override void OnDestroy()
    {
        if (_onSceneLoaded != null) SceneManager.SceneLoaded -= _onSceneLoaded;
    }

    private System.Collections.IEnumerator StartWhenReady()
    {
        // Normally its scene's load has injected it by now; a root added to a scene already built has no load coming.
        yield return null;
        InjectOwnScene();
        while (!ReadyToStart) yield return null;
        Started = true;
        Container.Start();
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene == _ownScene)
        {
            InjectOwnScene();
            return;
        }
        if (!HoldsMarker(scene)) return;
        foreach (var root in scene.GetRootObjects())
            Container.InjectGameObject(root);
    }

    private void InjectOwnScene()
    {
        if (_ownSceneInjected) return;
        _ownSceneInjected = true;
        Container.InjectGameObject(SceneObject);
        if (_ownScene == null) return;
        foreach (var root in _ownScene.GetRootObjects())
            if (root != SceneObject) Container.InjectGameObject(root);
    }

    private static bool HoldsMarker(Scene scene)
    {
        foreach (var root in scene.GetRootObjects())
            if (root.GetComponent<ContainerSceneMarker>() != null) return true;
        return false;
    }
}
