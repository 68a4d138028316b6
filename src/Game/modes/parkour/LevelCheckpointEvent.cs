using BrantelFramework;

namespace Game.Modes.Parkour;

/// <summary>Announces a checkpoint the player has just reached.</summary>
public class LevelCheckpointEvent : GenericEventChannel<LevelCheckpoint>
{
}
