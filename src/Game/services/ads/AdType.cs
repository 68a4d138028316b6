namespace Game.Services;

/// <summary>The game's ad kinds, numbered as the ads layer numbers its formats.</summary>
public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
