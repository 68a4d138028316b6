namespace Engine;

/// <summary>Scenes by name: each is a builder registered by the game's content.</summary>
public static class SceneManager
{
    private static SceneRegistry R => EngineWorld.Current.Scenes;

    public static void Register(string name, Action<Scene> build) => R.Register(name, build);

    public static bool IsRegistered(string name) => R.IsRegistered(name);

    public static Scene ActiveScene => R.ActiveScene;

    public static int LoadedSceneCount => R.LoadedCount;

    public static Scene GetSceneAt(int index) => R.GetLoadedAt(index);

    public static Scene GetSceneByName(string name) => R.GetLoaded(name);

    public static bool SetActiveScene(Scene scene) => R.SetActive(scene);

    /// <summary>Loads a scene; inside a frame the switch happens at the end of that frame.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => R.Load(name, mode);

    /// <summary>Starts an asynchronous load; returns null (and logs) for an unknown scene.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => R.LoadAsync(name, mode);

    public static SceneLoadOperation UnloadSceneAsync(string name) => R.UnloadAsync(name);

    public static event Action<Scene, Scene> ActiveSceneChanged
    {
        add => R.ActiveSceneChanged += value;
        remove => R.ActiveSceneChanged -= value;
    }

    public static event Action<Scene, LoadSceneMode> SceneLoaded
    {
        add => R.SceneLoaded += value;
        remove => R.SceneLoaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => R.SceneUnloaded += value;
        remove => R.SceneUnloaded -= value;
    }
}
