/*
 * Keeps one factory per type key and presents the save hooks of all of them as two flat sequences,
 * read live from the factories' own lists.
 */
using Game.Scripts.Infrastructure.Service;

namespace Game.Scripts.Infrastructure.Factory;

/// <summary>The world's factories by type; their save hooks, factory by factory.</summary>
public class FactoryContainer : IFactoryContainer
{
    private readonly Dictionary<Type, IFactory> _factories = new();

    public IEnumerable<IFactory> Factories => _factories.Values;

    /// <summary>
    /// Runs lazily over the live lists, so registering a hook inside a loop over this sequence
    /// makes the enumeration throw; copy it first if the loop may create objects.
    /// </summary>
    public IEnumerable<ISaveProgressReader> ProgressReaders
    {
        get
        {
            foreach (var factory in _factories.Values)
                foreach (var reader in factory.ProgressReaders)
                    yield return reader;
        }
    }

    public IEnumerable<ISavedProgress> ProgressWriters
    {
        get
        {
            foreach (var factory in _factories.Values)
                foreach (var writer in factory.SavedProgresses)
                    yield return writer;
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException when nothing was set under exactly this type.
    /// </summary>
    public T Get<T>() where T : IFactory => (T)_factories[typeof(T)];

    /// <summary>
    /// The key is T, not the object's runtime class: a factory set as an interface is found only
    /// through that interface. A second Set for the same T replaces the first.
    /// </summary>
    public void Set<T>(T factory) where T : IFactory => _factories[typeof(T)] = factory;
}
