/*
 * Holds the PlayerShootParam instance for the base class; setting Record replaces the reference
 * and merges no values.
 */
namespace Game.Core;

/// <summary>Serves the key PlayerShootConfig.</summary>
public sealed class PlayerShootRemoteFB : CachedRemoteConfigItem<PlayerShootParam>
{
    private PlayerShootParam _playerShootParam;

    protected override PlayerShootParam Record
    {
        get => _playerShootParam;
        set => _playerShootParam = value;
    }
}
