namespace Game.Modes.Parkour;

/// <summary>The wide checkpoint that opens and closes a part of the endless course.</summary>
public class BigCheckpoint : LevelCheckpoint
{
}
