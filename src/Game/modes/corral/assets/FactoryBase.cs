/*
 * Creates scene objects through the asset provider and collects the save hooks found on them.
 * InstantiateRegistered makes the object, then passes each reader in its hierarchy to
 * RegisterEntity, which fills the two lists. FactoryContainer walks those lists, and Cleanup
 * empties them.
 */
using Engine;
using Game.Scripts.Infrastructure.AssetManagement;
using Game.Scripts.Infrastructure.Service;

namespace Game.Scripts.Infrastructure.Factory;

/// <summary>A factory that remembers the save hooks of what it made, so saves and loads reach them.</summary>
public abstract class FactoryBase : IFactory
{
    private readonly IAssetProvider _assetProvider;

    protected FactoryBase(IAssetProvider assetProvider)
    {
        _assetProvider = assetProvider;
    }

    public List<ISaveProgressReader> ProgressReaders { get; } = new();

    public List<ISavedProgress> SavedProgresses { get; } = new();

    public SceneObject InstantiateRegistered(string path)
    {
        var made = _assetProvider.Instantiate<SceneObject>(path);
        foreach (var reader in made.GetComponentsInChildren<ISaveProgressReader>())
            RegisterEntity(reader);
        return made;
    }

    /// <summary>
    /// A reader that also implements ISavedProgress lands in both lists. Nothing checks for
    /// duplicates, so registering the same hook twice lists it twice.
    /// </summary>
    public void RegisterEntity(ISaveProgressReader reader)
    {
        ProgressReaders.Add(reader);
        if (reader is ISavedProgress writer) SavedProgresses.Add(writer);
    }

    /// <summary>
    /// Forgets the hooks only; the objects that were made are not destroyed here.
    /// </summary>
    public void Cleanup()
    {
        ProgressReaders.Clear();
        SavedProgresses.Clear();
    }
}
