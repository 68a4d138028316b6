using Engine;

namespace Game.Services;

/// <summary>The framework's ads provider, held by the game configuration.</summary>
public abstract class AdsProvider : ConfigAsset
{
}
