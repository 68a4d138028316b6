namespace Game.Modes.ColorTower;

/// <summary>What a colour-race bot is doing.</summary>
public enum BotState
{
    WAITING_FOR_GAME_START = 0,
    FALLING = 1,
    MOVING = 2,
    MOVING_TO_TOWER = 3,
    MOVING_TO_COLOR = 4,
    MOVING_TO_FINISH = 5,
    WAITING = 6,
    RANDOM_MOVMENT = 7,
}
