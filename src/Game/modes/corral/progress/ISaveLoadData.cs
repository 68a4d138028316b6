namespace Game.Scripts.Infrastructure.Service;

/// <summary>A record kept in a file of its own under the data folder.</summary>
public interface ISaveLoadData
{
    string SaveDataPath { get; }
}
