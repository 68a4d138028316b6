using Engine;

namespace BrantelFramework;

/// <summary>The framework's analytics provider, held by the game configuration.</summary>
public abstract class AnalyticProvider : ConfigAsset
{
}
