using Engine;

namespace BrantelFramework;

/// <summary>
/// Initialises a list of initialisable assets in order. A failing asset stops the walk: the error reaches the
/// caller and the initializer stays uninitialised.
/// </summary>
public class SOInitializer : SceneComponent, IInitializable
{
    internal List<InitializableSO> scriptableObjects = new();

    public bool IsInitialized { get; private set; }

    public void Init()
    {
        foreach (var asset in scriptableObjects)
            asset.Init();
        IsInitialized = true;
    }
}
