using Engine;

namespace Game.Modes.ColorTower;

/// <summary>
/// A racer of the straight field: set up by its manager with a name, passes through the other racers,
/// aims two rows ahead and sideways at most one column, and counts itself among the finished on arrival.
/// </summary>
public class ColorFinishBot : ColorBlockBot
{
    public const int Columns = AINavigationData.Columns;

    /// <summary>Set-up by the manager right after placing the bot.</summary>
    public void Init(ColorRaceManager raceManager, AINavigationData map, string botName)
    {
        if (NameText != null)
            NameText.Text = botName;
        DrawRandomOffset();
        MoveSpeed = GameRandom.Range(speed * 0.8f, speed * 1.2f);
        manager = raceManager;
        navData = map;
        currentX = -1;
        currentY = -1;
        Subscribe();
    }

    protected override void Start()
    {
        SetUpLocomotion(detectCollisions: false);
        RandomWalk();
    }

    protected override void OnDisable() => Unsubscribe();

    public override void OnGameStart() => SetState(BotState.MOVING);

    protected override void OnNextColorChanged()
    {
        if (!finished && (state == BotState.MOVING_TO_COLOR || state == BotState.WAITING))
            SetState(BotState.MOVING);
    }

    protected override void OnWaitingPausedChanged()
    {
        if (isWaitingPaused.Value && (state == BotState.MOVING || state == BotState.MOVING_TO_COLOR))
            SetState(BotState.WAITING);
    }

    protected override void OnRandomMovement() => RandomWalk();

    protected override void NextCell()
    {
        int row = currentY < 0 ? 0 : currentY + 2;
        AimAt(NextColumn(currentX, cellPassed, spawnedIndex), row);
    }

    /// <summary>
    /// On the field: an odd step count keeps the column, an even one may move one column aside. Off it,
    /// the spawn point picks a band of columns (any column for points past the twentieth).
    /// </summary>
    public static int NextColumn(int column, int steps, int spawnIndex)
    {
        if (column >= 0)
        {
            if (steps % 2 == 1)
                return column;
            return column switch
            {
                0 => GameRandom.Range(0, 2),
                Columns - 1 => GameRandom.Range(Columns - 2, Columns),
                _ => GameRandom.Range(column - 1, column + 2),
            };
        }
        if (spawnIndex < 0 || spawnIndex > 19)
            return GameRandom.Range(0, Columns);
        return (spawnIndex % 5) switch
        {
            0 => GameRandom.Range(5, 8),
            1 => GameRandom.Range(4, 7),
            2 => GameRandom.Range(3, 5),
            3 => GameRandom.Range(1, 4),
            _ => GameRandom.Range(0, 3),
        };
    }

    public override void Finish()
    {
        if (finished)
            return;
        if (finishedBots != null)
            finishedBots.Value++;
        base.Finish();
    }
}
