using Engine;

namespace Game.Core;

/// <summary>The mountain-balls location's level data.</summary>
public class MountainBallsStaticData : ConfigAsset
{
}
