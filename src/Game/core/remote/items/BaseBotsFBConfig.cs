/*
 * Stores the parsed BaseBotParam behind the inherited Record property; the base class does the
 * rest.
 */
namespace Game.Core;

/// <summary>Serves the key BaseBotsConfig.</summary>
public sealed class BaseBotsFBConfig : CachedRemoteConfigItem<BaseBotParam>
{
    private BaseBotParam _baseBotParam;

    protected override BaseBotParam Record
    {
        get => _baseBotParam;
        set => _baseBotParam = value;
    }
}
