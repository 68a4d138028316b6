/*
 * Exposes a factory's save hooks, so FactoryContainer can gather them without knowing the concrete
 * factory.
 */
using Game.Scripts.Infrastructure.Service;

namespace Game.Scripts.Infrastructure.Factory;

public interface IFactory
{
    List<ISaveProgressReader> ProgressReaders { get; }

    List<ISavedProgress> SavedProgresses { get; }

    void Cleanup();
}
