using Engine;

namespace Game.Core;

/// <summary>The prison location's level data.</summary>
public class PrisonStaticData : ConfigAsset
{
}
