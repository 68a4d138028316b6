namespace Game.Scripts.Infrastructure.Service;

/// <summary>Reads the progress after a level load was requested.</summary>
public interface ISaveProgressReader
{
    void LoadProgress(PlayerProgress progress);
}
