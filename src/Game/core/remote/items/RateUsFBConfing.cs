/*
 * Backs Record with a RateUsDate field, leaving reading and validation to the base class.
 */
namespace Game.Core;

/// <summary>Serves the key RateUsConfig.</summary>
public sealed class RateUsFBConfing : CachedRemoteConfigItem<RateUsDate>
{
    private RateUsDate _rateUsDate;

    protected override RateUsDate Record
    {
        get => _rateUsDate;
        set => _rateUsDate = value;
    }
}
