/*
 * Drives a colour race from two places: a routine that places the bots one at a time, and Update,
 * which then steps the countdown and the colour cycle. A derived class calls ResetRace and then
 * BeginSpawning; when the last bot stands, the routine arms the countdown, and its end leads into
 * EnterWaiting. From there Update alternates between EnterWaiting and DropBlocks as waitingTimer
 * and pauseTimer run out. Rows reported by the bots and by SetPlayerHeight meet in Rank, which
 * writes the player's place. The abstract members supply counts, durations and the colour draw,
 * and the virtual hooks let a derived class act between steps.
 */
using System.Collections;
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Modes.ColorTower;

/// <summary>
/// What the two colour races share: the bots placed one by one on the spawn points, the three-second
/// countdown, the colour cycle (a colour announced and counted down, every other block hidden for a pause,
/// all blocks back) and the ranking by row. The tower and the straight field differ in their tunables,
/// their channels and how a new colour is drawn.
/// </summary>
public abstract class ColorRaceManager : SceneComponent
{
    public const float BotSpawnInterval = 0.1f;
    public const float CountdownSeconds = 3f;

    /// <summary>
    /// Indexed by the number shown minus one, so a count of 3 reads entry 2.
    /// </summary>
    private static readonly string[] CountdownTexts = { "1", "2", "3" };

    // Build and spawn.
    public ColorsDataSO colorsData;
    public ColorElement[] colorElements = Array.Empty<ColorElement>();
    public List<Transform> spawnPoints = new();
    public Template easyBotTemplate;
    public Template mediumBotTemplate;
    public Template hardBotTemplate;
    public IntVariable spawnedBots;
    public IntVariable totalPlayers;
    public AINavigationData navData;
    public Template coinTemplate;
    public List<SceneObject> spawnedCoins = new();

    // Colour cycle.
    public GameState state;
    public IntVariable nextColorIndex;
    public BoolVariable isWaitingPaused;
    public float waitingTimer;
    public float pauseTimer;
    public FloatVariable levelTimer;
    public bool managerPaused;
    public SceneObject nextColorTimer;
    public Label gameStartTimer;

    // Ranking.
    public readonly Dictionary<ColorBlockBot, int> botHeight = new();
    public int playerHeight;
    public IntVariable playerHeightVar;
    public IntVariable playerPosition;

    // Broadcasts on.
    public VoidEventChannel OnGameWaitingStarted;
    public VoidEventChannel OnGameStarted;
    public UIVoidEventChannel showBotsPopup;

    private float countdown;
    private bool countingDown;
    private int shownCount;
    /// <summary>
    /// One delegate kept for every bot, so that OnDestroy removes the same one SpawnBots added; it
    /// stays null until a spawn has begun.
    /// </summary>
    private Action<ColorBlockBot> onBotHeightChanged;

    /// <summary>Every bot placed by this race, in spawn order (a removed one reads as missing).</summary>
    public readonly List<ColorBlockBot> spawnedBotList = new();

    public bool CountingDown => countingDown;

    /// <summary>
    /// Index into spawnPoints that SpawnBots leaves free for the player.
    /// </summary>
    public abstract int PlayerSpawnIndex { get; }

    protected abstract int EasyBotsCount { get; }

    protected abstract int MediumBotsCount { get; }

    protected abstract int HardBotsCount { get; }

    protected abstract float WaitingDuration { get; }

    protected abstract float PauseDuration { get; }

    /// <summary>Whether the announced colour's count is over.</summary>
    protected abstract bool WaitingEnds(float timer);

    /// <summary>Shows the whole seconds left before the drop.</summary>
    protected abstract void WriteElapsed(float timer);

    /// <summary>
    /// Receives the index announced last and returns the next; DropBlocks compares the result with
    /// each block's colorIndex.
    /// </summary>
    protected abstract int DrawNextColor(int previous);

    protected virtual void OnSpawningBegins()
    {
    }

    protected virtual void OnBotPlaced(ColorBlockBot bot, int spawnIndex)
    {
    }

    protected virtual void OnSpawningEnds()
    {
    }

    protected virtual void OnCountdownBegins()
    {
    }

    protected virtual void OnCountdownEnds()
    {
    }

    protected int ColorCount => colorsData == null ? 0 : colorsData.colors.Length;

    /// <summary>
    /// Leaves a state in which Update does nothing until SpawnBots sets countingDown.
    /// </summary>
    protected void ResetRace()
    {
        SetShown(nextColorTimer, false);
        if (gameStartTimer != null)
            gameStartTimer.SceneObject.SetActive(false);
        state = GameState.WAITING_FOR_BOTS_SPAWN;
        countingDown = false;
        if (levelTimer != null)
            levelTimer.Value = 0f;
    }

    protected void DestroyCoins()
    {
        // Coins already destroyed read as null and are skipped; the list is emptied afterwards.
        for (int i = 0; i < spawnedCoins.Count; i++)
        {
            if (spawnedCoins[i] != null)
                Destroy(spawnedCoins[i]);
        }
        spawnedCoins.Clear();
    }

    protected void BeginSpawning() => StartRoutine(SpawnBots());

    private IEnumerator SpawnBots()
    {
        OnSpawningBegins();
        if (showBotsPopup != null)
            showBotsPopup.Invoke();
        spawnedBots.Value = 0;
        int easy = EasyBotsCount, medium = MediumBotsCount, hard = HardBotsCount;
        totalPlayers.Value = easy + medium + hard + 1;
        int placed = 0, total = easy + medium + hard;
        onBotHeightChanged ??= OnBotHeightChanged;
        for (int point = 0; placed < total && point < spawnPoints.Count; point++)
        {
            // Counts the points visited, the player's included: with 3 bots and the player at
            // point 1, points 0 to 3 are visited and this ends at 4, equal to totalPlayers.
            spawnedBots.Value++;
            if (point == PlayerSpawnIndex)
                continue;
            // Easy bots go first, then medium, then hard: with 2 easy and 1 medium, placed values
            // 0 and 1 pick easy, 2 picks medium and 3 onwards hard.
            var template = placed < easy ? easyBotTemplate : placed < easy + medium ? mediumBotTemplate : hardBotTemplate;
            placed++;
            var at = spawnPoints[point];
            var bot = Instantiate(template, at.Position, at.Rotation).GetComponent<ColorBlockBot>();
            // The spawn point's index, which runs ahead of the bot's own ordinal once the player's
            // point has been skipped.
            bot.spawnedIndex = point;
            bot.OnHeightChanged += onBotHeightChanged;
            spawnedBotList.Add(bot);
            OnBotPlaced(bot, point);
            yield return new WaitForSeconds(BotSpawnInterval);
        }
        // Running out of points is logged only; the race goes on with the bots that were placed.
        if (placed < total)
            Log.Error("[" + GetType().Name + "] " + spawnPoints.Count + " spawn points hold only " + placed + " of " + total + " bots");
        OnSpawningEnds();
        if (OnGameWaitingStarted != null)
            OnGameWaitingStarted.Invoke();
        OnCountdownBegins();
        countdown = CountdownSeconds;
        shownCount = 3;
        // Hands control to Update, which steps Countdown while this is set.
        countingDown = true;
        if (gameStartTimer != null)
        {
            gameStartTimer.Text = CountdownTexts[2];
            gameStartTimer.SceneObject.SetActive(true);
        }
    }

    protected override void Update()
    {
        // Both timers and the countdown fall only in this method, so returning here freezes them
        // where they stand.
        if (managerPaused)
            return;
        float dt = Time.DeltaTime;
        // Tested before the state, because the state still reads WAITING_FOR_BOTS_SPAWN during the
        // countdown and the next check would return.
        if (countingDown)
        {
            Countdown(dt);
            return;
        }
        if (state != GameState.WAITING_FOR_BLOCK_REMOVES && state != GameState.GAMEPLAY_PAUSE)
            return;
        // Level time runs through both the waiting and the pause phase, but not through the
        // countdown or paused frames.
        levelTimer.Value += dt;
        if (state == GameState.WAITING_FOR_BLOCK_REMOVES)
        {
            waitingTimer -= dt;
            if (WaitingEnds(waitingTimer))
                DropBlocks();
            else
                WriteElapsed(waitingTimer);
        }
        else
        {
            pauseTimer -= dt;
            if (pauseTimer <= 0f)
                EnterWaiting();
        }
    }

    private void Countdown(float dt)
    {
        countdown -= dt;
        // Rounds the time left up, held within 1 to 3: 2.4 shows 3, exactly 2 shows 2, and 0.3
        // shows 1. The label is written only when this number changes.
        int show = countdown <= 1f ? 1 : countdown <= 2f ? 2 : 3;
        if (show != shownCount && gameStartTimer != null)
            gameStartTimer.Text = CountdownTexts[show - 1];
        shownCount = show;
        if (countdown > 0f)
            return;
        // Cleared before the hook and the channel run, so the next Update goes on to the colour
        // cycle instead of counting again.
        countingDown = false;
        if (gameStartTimer != null)
            gameStartTimer.SceneObject.SetActive(false);
        OnCountdownEnds();
        if (OnGameStarted != null)
            OnGameStarted.Invoke();
        EnterWaiting();
    }

    private void DropBlocks()
    {
        state = GameState.GAMEPLAY_PAUSE;
        int shown = nextColorIndex.Value;
        for (int i = 0; i < colorElements.Length; i++)
        {
            var block = colorElements[i];
            // Only blocks of the announced colour stay; destroyed blocks read as null and are
            // passed over.
            if (block != null && block.colorIndex != shown)
                block.SceneObject.SetActive(false);
        }
        isWaitingPaused.Value = true;
        pauseTimer = PauseDuration;
        SetShown(nextColorTimer, false);
    }

    /// <summary>All blocks back, a colour announced and its count started.</summary>
    protected virtual void EnterWaiting()
    {
        state = GameState.WAITING_FOR_BLOCK_REMOVES;
        // The blocks return before the new colour is drawn, so each round starts from the full
        // field.
        ShowAllBlocks();
        isWaitingPaused.Value = false;
        waitingTimer = WaitingDuration;
        nextColorIndex.Value = DrawNextColor(nextColorIndex.Value);
        // Writes the full duration at once, so the timer shown on the next line does not open with
        // the last round's remainder.
        WriteElapsed(WaitingDuration);
        SetShown(nextColorTimer, true);
    }

    protected void ShowAllBlocks()
    {
        for (int i = 0; i < colorElements.Length; i++)
        {
            if (colorElements[i] != null)
                colorElements[i].SceneObject.SetActive(true);
        }
    }

    public void OnGamePause()
    {
        managerPaused = true;
        // Outside the waiting phase the colour timer is already hidden, so only that phase needs
        // it put away.
        if (state == GameState.WAITING_FOR_BLOCK_REMOVES)
            SetShown(nextColorTimer, false);
    }

    public void OnGameResume()
    {
        managerPaused = false;
        // A resume during the block pause leaves the timer hidden; EnterWaiting shows it when the
        // next colour comes.
        if (state == GameState.WAITING_FOR_BLOCK_REMOVES)
            SetShown(nextColorTimer, true);
    }

    public void OnBotHeightChanged(ColorBlockBot bot)
    {
        // The first report adds the bot and later ones overwrite its row, so a bot counts in the
        // ranking only once it has reported.
        botHeight[bot] = bot.currentY;
        Rank();
    }

    /// <summary>Takes the player's new row and ranks again.</summary>
    protected void SetPlayerHeight(int row)
    {
        playerHeight = row;
        if (playerHeightVar != null)
            playerHeightVar.Value = row;
        Rank();
    }

    /// <summary>
    /// The place is one more than the number of bots strictly above the player, so ties go to the
    /// player: on row 4 against bots on 6, 4 and 2, the place is 2.
    /// </summary>
    private void Rank()
    {
        int higher = 0;
        foreach (var row in botHeight.Values)
        {
            if (row > playerHeight)
                higher++;
        }
        if (playerPosition != null)
            playerPosition.Value = higher + 1;
    }

    protected override void OnDestroy()
    {
        // No delegate means SpawnBots never got as far as subscribing, so there is nothing to
        // undo.
        if (onBotHeightChanged == null)
            return;
        for (int i = 0; i < spawnedBotList.Count; i++)
        {
            var bot = spawnedBotList[i];
            if (bot != null)
                bot.OnHeightChanged -= onBotHeightChanged;
        }
    }

    private static void SetShown(SceneObject so, bool shown)
    {
        if (so != null)
            so.SetActive(shown);
    }

}
