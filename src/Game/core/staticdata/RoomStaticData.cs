using Engine;

namespace Game.Core;

/// <summary>The room location's level data.</summary>
public class RoomStaticData : ConfigAsset
{
}
