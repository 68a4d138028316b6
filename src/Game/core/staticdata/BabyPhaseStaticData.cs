using Engine;

namespace Game.Core;

/// <summary>The baby phase's level data.</summary>
public class BabyPhaseStaticData : ConfigAsset
{
}
