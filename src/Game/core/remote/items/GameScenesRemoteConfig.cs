/*
 * Gives the base class a typed place for the parsed GameScenesConfig, reached only through the
 * Record property.
 */
namespace Game.Core;

/// <summary>Serves the key GameScenesConfig.</summary>
public sealed class GameScenesRemoteConfig : CachedRemoteConfigItem<GameScenesConfig>
{
    private GameScenesConfig gameScenesConfig;

    protected override GameScenesConfig Record
    {
        get => gameScenesConfig;
        set => gameScenesConfig = value;
    }
}
