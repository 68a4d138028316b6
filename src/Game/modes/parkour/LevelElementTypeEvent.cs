using BrantelFramework;

namespace Game.Modes.Parkour;

/// <summary>Announces the kind of the element the player is about to face.</summary>
public class LevelElementTypeEvent : GenericEventChannel<LevelElementType>
{
}
