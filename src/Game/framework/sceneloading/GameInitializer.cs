using Engine;
using Game.Core;

namespace BrantelFramework;

/// <summary>
/// The start-up of a boot scene that holds one: loads the save file, starts each listed object in turn,
/// each waiting for the one before to report itself ready, then loads the configured scene.
/// </summary>
public class GameInitializer : SceneComponent
{
    // Set in the scene.
    internal string loadSceneName;
    internal List<SceneObject> initializableObjectList = new();

    protected override void Start() => Run().Forget();

    private async Task Run()
    {
        if (GlobalData.Instance != null && GlobalData.Instance.Saver != null)
            GlobalData.Instance.Saver.Load();
        await StartInitialization();
        var loader = SceneLoader.Instance;
        // Reached through the loader itself, this scene starts before the loader has closed its own load,
        // which would refuse this one and end the start-up here.
        while (loader.IsLoading)
            await FrameTask.NextFrame(DestroyCancellationToken);
        loader.StartRoutine(loader.StartLoad(loadSceneName));
    }

    public async Task StartInitialization()
    {
        foreach (var entry in initializableObjectList)
        {
            string name = entry == null ? "null" : entry.Name;
            DebugDispatcher.Log("Initialization Start: " + name, this);
            var initializable = entry == null ? null : FindInitializable(entry);
            if (initializable == null)
            {
                DebugDispatcher.LogWarning("Initialization no found: " + name, this);
                continue;
            }
            initializable.Init();
            while (!initializable.IsInitialized)
                await FrameTask.NextFrame(DestroyCancellationToken);
            DebugDispatcher.Log("Initialized: " + name, this);
        }
    }

    private static IInitializable FindInitializable(SceneObject entry)
    {
        foreach (var component in entry.GetComponents<SceneComponent>())
        {
            if (component is IInitializable initializable)
                return initializable;
        }
        return null;
    }
}
