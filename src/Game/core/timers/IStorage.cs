namespace Game.Core;

/// <summary>A store kept in a file of its own: read once, written on demand, emptied by a reset.</summary>
public interface IStorage
{
    void Save();

    void Load();

    void Reset();
}
