/*
 * Binds the inherited item logic to LevelSpawnerParams and keeps the parsed instance in a field
 * behind Record.
 */
namespace Game.Core;

/// <summary>Serves the key LevelBotsSpawnerConfig.</summary>
public sealed class LevelSpawnerRemoteConfig : CachedRemoteConfigItem<LevelSpawnerParams>
{
    private LevelSpawnerParams _levelSpawnerParams;

    protected override LevelSpawnerParams Record
    {
        get => _levelSpawnerParams;
        set => _levelSpawnerParams = value;
    }
}
