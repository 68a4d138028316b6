/*
 * Drives a bot over the coloured blocks with a state machine stepped once per Update: the active
 * states probe the ground, then move, and gravity is brought up to date last. SetState does the
 * work of entering a state, and both the ground probe and the arrival at a target call it, so the
 * state can change in the middle of a frame. The probe keeps currentX and currentY, while
 * ColorCell and AimAt set the destination and the target position. Subclasses choose the cells in
 * NextCell, handle the events, and must call SetUpLocomotion and Subscribe themselves.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Modes.ColorTower;

/// <summary>
/// A racer of the colour races: walks the blocks towards the finish, turns to a block of the announced
/// colour when too little time is left, waits while the wrong colours are gone, and reports its row
/// whenever it changes. The state machine, the walk on the character controller and the ground probe are
/// shared; the tower and the straight field choose cells and react to their manager differently.
/// </summary>
public abstract class ColorBlockBot : SceneComponent
{
    /// <summary>
    /// Measured on the flat, so a difference in height does not keep a bot from arriving.
    /// </summary>
    public const float ArrivalDistance = 0.5f;
    public const float TerminalVelocity = 53f;
    public const int FinishedRow = int.MaxValue;

    private static readonly int SpeedHash = Animator.StringToHash("Speed");
    private static readonly int GroundedHash = Animator.StringToHash("Grounded");
    private static readonly int JumpHash = Animator.StringToHash("Jump");
    private static readonly int FreeFallHash = Animator.StringToHash("FreeFall");
    private static readonly int MotionSpeedHash = Animator.StringToHash("MotionSpeed");

    // Wiring.
    public ColorRaceManager manager;
    public AINavigationData navData;
    public Label NameText;
    public VoidEventChannel GameStart;
    public IntVariable nextColorIndex;
    public BoolVariable isWaitingPaused;
    public IntVariable finishedBots;
    public event Action<ColorBlockBot> OnHeightChanged;
    public MeshRenderer meshRenderer;

    // Behaviour tunables.
    public float speed = 2f;
    public float needTimeForColor = 2f;
    public float wrongColorChance;
    public float continueMovingChance;

    // Locomotion tunables.
    public float MoveSpeed = 2f;
    public float RotationSmoothTime = 0.12f;
    public float SpeedChangeRate = 10f;
    public float Gravity = -15f;
    public float JumpTimeout = 0.5f;
    public float FallTimeout = 0.15f;
    public float MotionSpeedMultiplier = 0.1f;
    public float GroundedOffset = -0.14f;
    public float GroundedRadius = 0.28f;
    public int GroundLayers = 1;
    public float randomXoffset = 0.49f;
    public float randomxZoffset = 0.39f;
    public string finishTag = "Finish";
    public string elementTag = ColorElement.ElementTag;

    // Run state.
    public BotState state;
    public bool finished;
    public int spawnedIndex;
    /// <summary>
    /// Row and column of the block underfoot; -1 in both means no block, as at the start and after
    /// the probe loses the ground.
    /// </summary>
    public int currentX = -1;
    public int currentY = -1;
    public int destinationX;
    public int destinationY;
    public int maxY;
    public int cellPassed;
    public Vector3 targetCellPosition;
    public readonly List<Transform> path = new();
    public List<Transform> randomPath = new();
    public Vector3 randomOffset;
    public float continueMovingRandom;
    public bool Grounded = true;

    protected CharacterController controller;
    protected Animator animator;
    private float _speed;
    private float _animationBlend;
    private float _targetRotation;
    private float _rotationVelocity;
    private float _verticalVelocity;
    private float _jumpTimeoutDelta;
    private float _fallTimeoutDelta;
    /// <summary>
    /// True while randomWalk still holds a way to go; RandomWalk draws a new point only when it is
    /// false.
    /// </summary>
    private bool randomMoving;
    private Vector3 randomWalk;
    /// <summary>
    /// The collider probed last and its ColorElement, kept together so that the component is looked
    /// up only when the collider changes, not on each frame spent on one block.
    /// </summary>
    private Collider lastGround;
    private ColorElement lastBlock;

    protected Action onColorChanged;
    protected Action onWaitingPausedChanged;
    protected Action onGameStart;

    public float VerticalVelocity => _verticalVelocity;

    public float CurrentSpeed => _speed;

    /// <summary>Motion speed written to the animator.</summary>
    protected virtual float MotionSpeed(float currentSpeed) => MotionSpeedMultiplier * currentSpeed + 1f;

    /// <summary>The cell two rows ahead (or the first row) and the target on it.</summary>
    protected abstract void NextCell();

    /// <summary>What a game start does to this bot.</summary>
    public abstract void OnGameStart();

    protected abstract void OnNextColorChanged();

    protected abstract void OnWaitingPausedChanged();

    /// <summary>The probe found something other than a block or the finish.</summary>
    protected virtual void OnOtherSurface(bool wasGrounded)
    {
    }

    /// <summary>
    /// Stands still by default; an override can call RandomWalk to wander instead.
    /// </summary>
    protected virtual void OnRandomMovement() => Move(Vector3.Zero, false);

    protected void SetUpLocomotion(bool detectCollisions)
    {
        animator = GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
        if (controller != null)
            controller.DetectCollisions = detectCollisions;
        _jumpTimeoutDelta = JumpTimeout;
        _fallTimeoutDelta = FallTimeout;
        // The present yaw becomes the heading, so a Move without a direction before the first walk
        // keeps the bot facing as it was placed.
        _targetRotation = Transform.EulerAngles.Y;
        // Copied once here: a later change of the shared value does not reach this bot's maxY by
        // itself.
        if (navData != null && navData.maxY != null)
            maxY = navData.maxY.Value;
        if (animator != null)
            animator.SetBool(GroundedHash, Grounded);
    }

    protected void Subscribe()
    {
        // The delegates are made once and kept, so that Unsubscribe removes the very instances
        // that were added. Each Subscribe needs its own Unsubscribe.
        onColorChanged ??= OnNextColorChanged;
        onWaitingPausedChanged ??= OnWaitingPausedChanged;
        onGameStart ??= OnGameStart;
        if (nextColorIndex != null)
            nextColorIndex.OnValueChanged += onColorChanged;
        if (isWaitingPaused != null)
            isWaitingPaused.OnValueChanged += onWaitingPausedChanged;
        if (GameStart != null)
            GameStart.AddListener(onGameStart);
    }

    protected void Unsubscribe()
    {
        if (nextColorIndex != null && onColorChanged != null)
            nextColorIndex.OnValueChanged -= onColorChanged;
        if (isWaitingPaused != null && onWaitingPausedChanged != null)
            isWaitingPaused.OnValueChanged -= onWaitingPausedChanged;
        if (GameStart != null && onGameStart != null)
            GameStart.RemoveListener(onGameStart);
    }

    protected override void Update()
    {
        // WAITING_FOR_GAME_START and MOVING_TO_FINISH have no case: in them the bot neither probes
        // the ground nor calls Move, and only the gravity step runs.
        switch (state)
        {
            case BotState.FALLING:
            case BotState.WAITING:
                GroundCheck();
                Move(Vector3.Zero, false);
                break;
            case BotState.MOVING:
            case BotState.MOVING_TO_COLOR:
                // The probe may change the state, but the case is already chosen, so the walk
                // still runs this frame and sees the new state if it arrives.
                GroundCheck();
                WalkToTarget();
                break;
            case BotState.MOVING_TO_TOWER:
                GroundCheck();
                FollowPath();
                break;
            case BotState.RANDOM_MOVMENT:
                GroundCheck();
                OnRandomMovement();
                break;
        }
        // Runs after Move, so the vertical speed worked out here is applied by the next frame's
        // Move.
        UpdateGravity();
    }

    /// <summary>Enters <paramref name="next"/> with what entering it takes (rolls, the next cell, the path).</summary>
    public void SetState(BotState next)
    {
        switch (next)
        {
            case BotState.FALLING:
                cellPassed = 0;
                break;
            case BotState.MOVING:
                // The roll is drawn only when time is short. With needTimeForColor 2, a timer at
                // 1.5 and continueMovingChance 0.3, a roll of 0.2 walks on to the next cell and a
                // roll of 0.7 turns to the colour.
                if (manager != null && manager.waitingTimer < needTimeForColor && ShortTimeRoll() >= continueMovingChance)
                {
                    // Set directly rather than through SetState, whose MOVING_TO_COLOR case would
                    // roll again and overwrite the roll that decided this.
                    state = BotState.MOVING_TO_COLOR;
                    cellPassed = 0;
                    ColorCell();
                    return;
                }
                NextCell();
                break;
            case BotState.MOVING_TO_TOWER:
                Roll();
                cellPassed = 0;
                BuildPath();
                break;
            case BotState.MOVING_TO_COLOR:
                Roll();
                cellPassed = 0;
                ColorCell();
                break;
            case BotState.WAITING:
                Roll();
                cellPassed = 0;
                break;
        }
        // Assigned after the entry work, so NextCell, BuildPath and ColorCell run from the switch
        // under the old state, and a state set inside them would be overwritten here.
        state = next;
    }

    /// <summary>The roll a bot short of time moves on or turns to the colour by.</summary>
    protected virtual float ShortTimeRoll() => Roll();

    protected float Roll()
    {
        // Kept as well as returned, so that an override of ShortTimeRoll can decide by an earlier
        // roll.
        continueMovingRandom = GameRandom.Value;
        return continueMovingRandom;
    }

    protected void RaiseHeightChanged() => OnHeightChanged?.Invoke(this);

    /// <summary>Reached the finish: out of the race for good, ranked above everyone still on the blocks.</summary>
    public virtual void Finish()
    {
        if (finished)
            return;
        SceneObject.SetActive(false);
        // The row is set before the event so that listeners rank the bot by it; they still see
        // finished as false.
        currentY = FinishedRow;
        RaiseHeightChanged();
        finished = true;
        Enabled = false;
    }

    public void SetMaterial(Material material)
    {
        if (meshRenderer != null)
            meshRenderer.SharedMaterial = material;
    }

    public void OnFootstep()
    {
    }

    public void OnLand()
    {
    }

    /// <summary>
    /// Shifts the bot's aim on a block by up to 0.49 in X and 0.39 in Z either way with the
    /// defaults. ColorCell and AimAt add it to block positions but not to the finish, and it stays
    /// the same until drawn again.
    /// </summary>
    protected void DrawRandomOffset()
        => randomOffset = new Vector3(GameRandom.Range(-randomXoffset, randomXoffset), 0f, GameRandom.Range(-randomxZoffset, randomxZoffset));

    /// <summary>The nearest block of the announced colour within nine rows (erring aside as the bot's chance says).</summary>
    protected void ColorCell()
    {
        float r = GameRandom.Value;
        // The bot's own cell is the fallback when no block of the colour is near enough.
        int destX = currentX, destY = currentY;
        if (navData != null && nextColorIndex != null && navData.colorMap.TryGetValue(nextColorIndex.Value, out var cells))
        {
            int best = int.MaxValue;
            for (int i = 0; i < cells.Count; i++)
            {
                // Only rows count, and the first cell listed wins a tie. From row 10, cells in
                // rows 4, 13 and 7 lie 6, 3 and 3 away, so row 13 is taken.
                int distance = Math.Abs(cells[i].y - currentY);
                if (distance <= 9 && distance < best)
                {
                    best = distance;
                    destX = cells[i].x;
                    destY = cells[i].y;
                }
            }
        }
        // An erring bot may shift to a neighbouring column and one row back, or by chance keep the
        // right cell: column 1 becomes 0, 1 or 2. The upper bounds are exclusive, columns outside
        // 0 to 3 stay as they are, and row 0 is not lowered.
        if (r < wrongColorChance)
        {
            destX = destX switch
            {
                0 => GameRandom.Range(0, 2),
                1 => GameRandom.Range(0, 3),
                2 => GameRandom.Range(1, 4),
                3 => GameRandom.Range(2, 4),
                _ => destX,
            };
            if (destY > 0)
                destY -= GameRandom.Range(0, 2);
        }
        destinationX = destX;
        destinationY = destY;
        // Off the map (a bot on the approach with no block of the colour near) keeps the target it had.
        var block = navData == null ? null : navData.Block(destX, destY);
        if (block != null)
            targetCellPosition = block.Position + randomOffset;
    }

    /// <summary>Sets the target to the cell's block, or to the finish once the row is the top one or past it.</summary>
    protected void AimAt(int column, int row)
    {
        destinationX = column;
        destinationY = row;
        // Needs navData to be set. With maxY 20, row 19 aims at its block and row 20 at the
        // finish. If the block or the finish is missing the old target stays, although the
        // destination cell is already the new one.
        if (row < maxY)
        {
            var block = navData.Block(column, row);
            if (block != null)
                targetCellPosition = block.Position + randomOffset;
        }
        else if (navData.finish != null)
        {
            targetCellPosition = navData.finish.Position;
        }
    }

    private void WalkToTarget()
    {
        var direction = Flat(targetCellPosition - Transform.Position);
        if (direction.Length() > ArrivalDistance)
        {
            Move(direction, true);
            return;
        }
        if (state == BotState.MOVING)
        {
            // Counted before SetState, which sets the count back to zero if the bot turns to the
            // colour instead of walking on.
            cellPassed++;
            SetState(BotState.MOVING);
        }
        else
        {
            SetState(BotState.WAITING);
        }
    }

    private void BuildPath()
    {
        path.Clear();
        if (navData == null || navData.pathToTowerMap.Count == 0)
            return;
        // The path starts at the waypoint nearest in a straight line, height included, wherever it
        // lies in the chain.
        var position = Transform.Position;
        Transform nearest = null;
        float best = float.PositiveInfinity;
        foreach (var key in navData.pathToTowerMap.Keys)
        {
            float d = Vector3.DistanceSquared(key.Position, position);
            if (d < best)
            {
                best = d;
                nearest = key;
            }
        }
        var at = nearest;
        // Successors are followed until one is missing; the bound keeps a looped map from hanging the frame.
        for (int guard = navData.pathToTowerMap.Count + 1; at != null && guard > 0; guard--)
        {
            // Three keys chained A to B to C to D, where D has no successor, give four entries,
            // which the bound just allows. If C led back to A, the path would be A, B, C, A and
            // end there.
            path.Add(at);
            navData.pathToTowerMap.TryGetValue(at, out at);
        }
    }

    private void FollowPath()
    {
        // Waypoints already within reach are dropped in the same frame until one is left to walk
        // to. An empty path, as when there is no map, goes straight on to the choice of state
        // below.
        while (path.Count > 0)
        {
            var direction = Flat(path[0].Position - Transform.Position);
            if (direction.Length() > ArrivalDistance)
            {
                Move(direction, true);
                return;
            }
            path.RemoveAt(0);
        }
        // A missing pause variable counts as not paused.
        if (isWaitingPaused == null || !isWaitingPaused.Value)
            SetState(BotState.MOVING);
        else
            SetState(BotState.WAITING);
    }

    /// <summary>Random walk between the spawn points while the race has not begun.</summary>
    protected void RandomWalk()
    {
        if (!randomMoving)
        {
            if (randomPath == null || randomPath.Count == 0)
            {
                Move(Vector3.Zero, false);
                return;
            }
            var point = randomPath[GameRandom.Range(0, randomPath.Count)];
            randomWalk = point.Position - Transform.Position;
            randomMoving = true;
        }
        if (randomWalk.Length() > 2f)
        {
            Move(randomWalk, true);
            // The way left is reckoned from the facing and speed, not measured again: at speed 2
            // and a frame of 0.02 seconds it shrinks by 0.04 when the bot faces along it. The walk
            // ends once 2 units or less remain.
            randomWalk -= Transform.Forward * (speed * Time.DeltaTime);
        }
        else
        {
            randomMoving = false;
        }
    }

    private void GroundCheck()
    {
        // The offset is negative, so the ray starts above the object's origin: with the defaults
        // 0.14 above, and at 0.28 long it reaches 0.14 below.
        var origin = Transform.Position + new Vector3(0f, -GroundedOffset, 0f);
        bool wasGrounded = Grounded;
        bool hit = Physics.Raycast(origin, -Vector3.UnitY, out var hitInfo, GroundedRadius, GroundLayers, QueryTriggerInteraction.Ignore);
        if (hit)
        {
            var collider = hitInfo.Collider;
            var so = collider.SceneObject;
            if (so.Tag == elementTag)
            {
                if (!ReferenceEquals(collider, lastGround))
                {
                    lastGround = collider;
                    lastBlock = so.GetComponent<ColorElement>();
                }
                if (lastBlock != null)
                    OnBlock(lastBlock, wasGrounded);
            }
            else if (so.Tag == finishTag)
            {
                // Repeated on each probe that finds the finish, so the roll is drawn anew and
                // cellPassed stays at zero.
                SetState(BotState.WAITING);
            }
            else
            {
                OnOtherSurface(wasGrounded);
            }
        }
        else if (wasGrounded)
        {
            // Happens only on the first frame off the ground, so the lost row is reported once per
            // fall.
            currentX = -1;
            currentY = -1;
            RaiseHeightChanged();
        }
        // Updated last: during OnBlock and OnOtherSurface, Grounded still holds the previous
        // frame's answer.
        Grounded = hit;
        if (animator != null)
            animator.SetBool(GroundedHash, hit);
    }

    private void OnBlock(ColorElement block, bool wasGrounded)
    {
        currentX = block.x;
        // Only a change of row raises the event; a step to another column does not.
        if (block.y != currentY)
        {
            currentY = block.y;
            RaiseHeightChanged();
        }
        // Landing sets the bot walking. The cell must be recorded first, since SetState may search
        // for a colour from currentY.
        if (!wasGrounded)
            SetState(BotState.MOVING);
    }

    /// <summary>A third-person walk: speed eased towards the target, yaw smoothed towards the heading.</summary>
    protected void Move(Vector3 direction, bool moving)
    {
        if (controller == null)
            return;
        float dt = Time.DeltaTime;
        float targetSpeed = moving ? MoveSpeed : 0f;
        var velocity = controller.Velocity;
        // Taken from the controller's real velocity rather than the last _speed, so a bot held up
        // by an obstacle has to gather speed again.
        float current = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
        float factor = Mathf.Clamp01(dt * SpeedChangeRate);
        // From rest towards 2 at rate 10, a frame of 0.02 seconds gives a factor of 0.2 and a
        // speed of 0.4. Within 0.1 of the target the speed snaps to it, which lets a stopping bot
        // reach exactly zero for the test below.
        if (MathF.Abs(current - targetSpeed) > 0.1f)
            _speed = MathF.Round(current + (targetSpeed - current) * factor, 3, MidpointRounding.ToEven);
        else
            _speed = targetSpeed;
        _animationBlend += (targetSpeed - _animationBlend) * factor;
        if (_animationBlend < 0.01f)
            _animationBlend = 0f;

        var flat = Flat(direction);
        // A near-zero direction has no angle, so the last heading is kept. Yaw 0 points along +Z,
        // and a direction along +X gives 90 degrees.
        if (flat.LengthSquared() > 1e-8f)
            _targetRotation = MathF.Atan2(flat.X, flat.Z) * Mathf.Rad2Deg;
        if (_speed != 0f)
        {
            float yaw = Mathf.SmoothDampAngle(Transform.EulerAngles.Y, _targetRotation, ref _rotationVelocity, RotationSmoothTime, dt);
            Transform.Rotation = QuaternionUtil.Euler(0f, yaw, 0f);
        }
        // With no heading of its own the bot slows down along the last one.
        float radians = _targetRotation * Mathf.Deg2Rad;
        var heading = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        // Moves along the target heading, not the smoothed yaw, so the path is straight at once
        // while the body is still turning.
        controller.Move(heading * (_speed * dt) + new Vector3(0f, _verticalVelocity * dt, 0f));
        if (animator != null)
        {
            animator.SetFloat(SpeedHash, _animationBlend);
            animator.SetFloat(MotionSpeedHash, MotionSpeed(_speed));
        }
    }

    private void UpdateGravity()
    {
        float dt = Time.DeltaTime;
        if (Grounded)
        {
            _fallTimeoutDelta = FallTimeout;
            if (animator != null)
            {
                animator.SetBool(JumpHash, false);
                animator.SetBool(FreeFallHash, false);
            }
            // A small downward speed is kept on the ground so that Move goes on pressing the bot
            // onto it, and a fall starts from about -2 instead of a value built up while standing.
            if (_verticalVelocity < 0f)
                _verticalVelocity = -2f;
        }
        else
        {
            _jumpTimeoutDelta = JumpTimeout;
            // The free-fall animation waits until FallTimeout has run out, so a gap crossed in
            // less than about 0.15 seconds does not show it.
            if (_fallTimeoutDelta >= 0f)
                _fallTimeoutDelta -= dt;
            else if (animator != null)
                animator.SetBool(FreeFallHash, true);
        }
        if (_verticalVelocity < TerminalVelocity)
            _verticalVelocity += Gravity * dt;
    }

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
