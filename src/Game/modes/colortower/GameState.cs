namespace Game.Modes.ColorTower;

/// <summary>The colour race's phase; unrelated to the main game's state machine.</summary>
public enum GameState
{
    WAITING_FOR_BOTS_SPAWN = 0,
    WAITING_FOR_GAME_START = 1,
    WAITING_FOR_BLOCK_REMOVES = 2,
    GAMEPLAY_PAUSE = 3,
}
