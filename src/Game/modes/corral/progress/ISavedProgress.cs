namespace Game.Scripts.Infrastructure.Service;

/// <summary>Writes an object's state into the progress just before a save.</summary>
public interface ISavedProgress : ISaveProgressReader
{
    void UpdateProgress(PlayerProgress progress);
}
