using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Core;
using Game.Cosmetics.Obby;
using Game.Services;

namespace Game.Modes.ColorTower;

/// <summary>
/// The straight race: each start draws a field of 20 to 79 rows and the player's spawn point from a random
/// source seeded by the clock's milliseconds, names the bots from the names file, holds the start barrier
/// up through the countdown, and announces a new colour each cycle.
/// </summary>
public class ColorFinishManager : ColorRaceManager
{
    public const string BotsWaitingEndedEvent = "COLORTOWER_BOTS_WAITING_ENDED";
    public const int MinRows = 20;
    public const int MaxRowsExclusive = 80;
    public const int PlayerSpawnPoints = 20;

    public int gameplayPauseDuraion = 2;
    public int waitingForRemoveBlockDuration = 5;
    public int playerSpawnIndex;
    public int easyBotsCount;
    public int mediumBotsCount;
    public int hardBotsCount;
    public int coinAmount = 1;
    public int coinSpacing;
    public FloatVariable elapsedTimeToRemoveBlock;

    public string botNames = string.Empty;
    public List<string> namesList = new();
    public ColorFinishGenerator colorFinishGenerator;
    public PlayerSpawner playerSpawner;
    public ColorFinishPlayer player;
    public IntVariable finishedBots;
    public SceneObject startBorder;
    public float offsetY = 0.8f;
    public UIVoidEventChannel showTimerPopup;
    public UIVoidEventChannel closePopup;

    /// <summary>Whether a start lays the coins out (the field's coin rule, from the scene).</summary>
    public bool spawnCoinsOnStart;

    private Action onPlayerHeightChanged;
    private bool reportedOneColor;

    public override int PlayerSpawnIndex => playerSpawnIndex;

    protected override int EasyBotsCount => easyBotsCount;

    protected override int MediumBotsCount => mediumBotsCount;

    protected override int HardBotsCount => hardBotsCount;

    protected override float WaitingDuration => waitingForRemoveBlockDuration;

    protected override float PauseDuration => gameplayPauseDuraion;

    protected override void Awake() => botHeight.Clear();

    protected override void Start()
    {
        namesList = ParseNames(botNames);
        StartGame();
    }

    /// <summary>One name a line feed; empty lines stay names, a line's closing carriage return does not.</summary>
    public static List<string> ParseNames(string text)
    {
        var names = new List<string>((text ?? string.Empty).Split('\n'));
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i].EndsWith('\r'))
                names[i] = names[i][..^1];
        }
        return names;
    }

    public string GetRandomName() => namesList.Count == 0 ? string.Empty : namesList[GameRandom.Range(0, namesList.Count)];

    public void StartGame()
    {
        // Only the milliseconds seed the draw: one millisecond value always draws the same field.
        GameRandom.Seed(TimerClock.Current.Now.Millisecond);
        colorFinishGenerator.Generate(GameRandom.Range(MinRows, MaxRowsExclusive));
        finishedBots.Value = 0;
        ResetRace();
        if (startBorder != null)
            startBorder.SetActive(true);
        playerSpawnIndex = GameRandom.Range(0, PlayerSpawnPoints);
        onPlayerHeightChanged ??= OnPlayerHeightChanged;
        var spawned = playerSpawner.SpawnAtPosition(spawnPoints[playerSpawnIndex].Position);
        if (player != null)
            player.OnHeightChanged -= onPlayerHeightChanged;
        player = spawned.GetComponent<ColorFinishPlayer>();
        player.OnHeightChanged += onPlayerHeightChanged;
        if (spawnCoinsOnStart)
            SpawnCoins();
        BeginSpawning();
    }

    public void OnPlayerHeightChanged() => SetPlayerHeight(player.y);

    /// <summary>A coin every <see cref="coinSpacing"/> rows (from that row on, short of the top), on a random block.</summary>
    public void SpawnCoins()
    {
        DestroyCoins();
        if (coinSpacing <= 0 || coinTemplate == null)
            return;
        int top = navData.maxY.Value;
        for (int row = coinSpacing; row < top; row += coinSpacing)
        {
            var block = navData.Block(GameRandom.Range(0, AINavigationData.Columns), row);
            if (block == null)
                continue;
            var coin = Instantiate(coinTemplate, block.Position + new Vector3(0f, offsetY, 0f), Quaternion.Identity);
            var pickup = coin.GetComponent<Coin>();
            if (pickup != null)
                pickup.amount = coinAmount;
            spawnedCoins.Add(coin);
        }
    }

    protected override void OnBotPlaced(ColorBlockBot bot, int spawnIndex)
    {
        if (bot is ColorFinishBot finishBot)
        {
            finishBot.Init(this, navData, GetRandomName());
            finishBot.randomPath = spawnPoints;
        }
    }

    protected override void OnCountdownBegins()
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent(BotsWaitingEndedEvent);
        if (showTimerPopup != null)
            showTimerPopup.Invoke();
        if (startBorder != null)
            startBorder.SetActive(true);
    }

    protected override void OnCountdownEnds()
    {
        if (startBorder != null)
            startBorder.SetActive(false);
        if (closePopup != null)
            closePopup.Invoke();
    }

    // The count shows down to 1: the blocks drop once less than a second is left.
    protected override bool WaitingEnds(float timer) => timer < 1f;

    protected override void WriteElapsed(float timer) => elapsedTimeToRemoveBlock.Value = (int)timer;

    protected override int DrawNextColor(int previous)
    {
        int count = ColorCount;
        if (count < 2)
        {
            // No other colour to change to: the announcement stays rather than drawing for ever.
            if (!reportedOneColor)
            {
                reportedOneColor = true;
                Log.Error("[ColorFinishManager] The palette holds " + count + " colour(s): a new colour must differ from the last");
            }
            return count == 0 ? previous : 0;
        }
        int next;
        do
            next = GameRandom.Range(0, count);
        while (next == previous);
        return next;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (player != null && onPlayerHeightChanged != null)
            player.OnHeightChanged -= onPlayerHeightChanged;
    }
}
