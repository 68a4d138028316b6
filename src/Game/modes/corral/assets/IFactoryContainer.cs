/*
 * Looks factories up by the type they were set under and joins their save hooks for saving and
 * loading.
 */
using Game.Scripts.Infrastructure.Service;

namespace Game.Scripts.Infrastructure.Factory;

public interface IFactoryContainer
{
    IEnumerable<IFactory> Factories { get; }

    IEnumerable<ISaveProgressReader> ProgressReaders { get; }

    IEnumerable<ISavedProgress> ProgressWriters { get; }

    T Get<T>() where T : IFactory;

    void Set<T>(T factory) where T : IFactory;
}
