/*
 * Backs the inherited Record property with a ColorConfigParamsSE field, which is null until Record
 * is first set.
 */
namespace Game.Core;

/// <summary>Serves the key Color.</summary>
public sealed class ColorConfigItem : CachedRemoteConfigItem<ColorConfigParamsSE>
{
    private ColorConfigParamsSE _colorsParams;

    protected override ColorConfigParamsSE Record
    {
        get => _colorsParams;
        set => _colorsParams = value;
    }
}
