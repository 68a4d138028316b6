using BrantelFramework;
using Engine;

namespace Game.Modes.ColorTower;

/// <summary>
/// A racer of the tower: finds its manager and map in the scene, takes its tunables from shared float
/// variables, walks the approach to the first step, climbs two steps at a time across the four blocks of
/// a step, and walks back to the approach whenever it lands on the ground.
/// </summary>
public class ColorBot : ColorBlockBot
{
    public const int StepBlocks = 4;

    public FloatVariable needTimeForColorVar;
    public FloatVariable speedVar;
    public FloatVariable wrongColorChanceVar;
    public FloatVariable continueMovingChanceVar;

    protected override void Awake()
    {
        manager = FindObjectOfType<ColorTowerManager>();
        navData = FindObjectOfType<AINavigationData>();
        if (needTimeForColorVar != null)
            needTimeForColor = needTimeForColorVar.Value;
        if (speedVar != null)
            MoveSpeed = speedVar.Value;
        if (wrongColorChanceVar != null)
            wrongColorChance = wrongColorChanceVar.Value;
        if (continueMovingChanceVar != null)
            continueMovingChance = continueMovingChanceVar.Value;
        MoveSpeed = GameRandom.Range(MoveSpeed * 0.95f, MoveSpeed * 1.05f);
        Subscribe();
    }

    protected override void Start() => SetUpLocomotion(detectCollisions: true);

    protected override void OnDestroy() => Unsubscribe();

    // The tower's bots walk at a steady pace whatever their speed.
    protected override float MotionSpeed(float currentSpeed) => 1f;

    protected override float ShortTimeRoll() => continueMovingRandom;

    public override void OnGameStart() => SetState(BotState.MOVING_TO_TOWER);

    protected override void OnNextColorChanged()
    {
        if (!finished && (state == BotState.MOVING_TO_COLOR || state == BotState.WAITING))
            SetState(BotState.MOVING);
    }

    protected override void OnWaitingPausedChanged()
    {
        if (finished)
            return;
        if (isWaitingPaused.Value)
            SetState(BotState.WAITING);
        else if (state == BotState.MOVING || state == BotState.MOVING_TO_COLOR)
            SetState(BotState.MOVING);
    }

    protected override void OnOtherSurface(bool wasGrounded)
    {
        currentX = -1;
        currentY = -1;
        if (wasGrounded)
            return;
        SetState(BotState.MOVING_TO_TOWER);
        RaiseHeightChanged();
    }

    protected override void NextCell()
    {
        int row = currentY < 0 ? 0 : currentY + 2;
        AimAt(NextColumn(currentX, cellPassed), row);
    }

    /// <summary>The four-block step's column rules: odd step counts keep the column, even ones may move one aside.</summary>
    public static int NextColumn(int column, int steps)
    {
        if (column < 0)
            return GameRandom.Range(0, StepBlocks);
        if (steps % 2 == 1)
            return column;
        return column switch
        {
            0 => GameRandom.Range(0, 2),
            StepBlocks - 1 => GameRandom.Range(StepBlocks - 2, StepBlocks),
            _ => GameRandom.Range(column - 1, column + 2),
        };
    }
}
