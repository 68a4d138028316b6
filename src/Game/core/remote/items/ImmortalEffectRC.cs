/*
 * Keeps one ImmortalParam for the base class, which swaps the whole object by setting Record.
 */
namespace Game.Core;

/// <summary>Serves the key ImmortalConfig.</summary>
public sealed class ImmortalEffectRC : CachedRemoteConfigItem<ImmortalParam>
{
    private ImmortalParam _immortalParam;

    protected override ImmortalParam Record
    {
        get => _immortalParam;
        set => _immortalParam = value;
    }
}
