/*
 * Sets up the shared colour race for a generated tower and a player made from a template. Awake
 * has the generator build the blocks, and Start then runs StartGame, which resets the race, clears
 * coins, places the player and starts the bots' routine. After that the base class drives the race
 * and calls the overrides here for counts, durations, the colour draw and the seconds display. The
 * player's height event passes through OnPlayerHeightChanged into the base ranking.
 */
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Cosmetics.Obby;

namespace Game.Modes.ColorTower;

/// <summary>
/// The tower race: builds the tower on creation and starts a race on its first frame (the player placed
/// anew, the bots spawned, the countdown, then the colour cycle for the rest of the scene).
/// </summary>
public class ColorTowerManager : ColorRaceManager
{
    public TowerGenerator towerGenerator;
    public Template playerTemplate;
    public IntVariable playerSpawnIndex;
    public TransformVariable PlayerVariable;
    public ColorPlayer player;
    public VirtualCamera skinsCamera;
    public IntVariable easyBotsCount;
    public IntVariable mediumBotsCount;
    public IntVariable hardBotsCount;
    public IntVariable coinSpacing;

    public IntVariable waitingForRemoveBlockDuration;
    public IntVariable elapsedTimeToRemoveBlock;
    public FloatVariable gameplayPauseDuraion;

    public VoidEventChannel OnBotSpawnStarted;
    public UIVoidEventChannel closeBotsPopup;

    private Action onPlayerHeightChanged;

    public override int PlayerSpawnIndex => playerSpawnIndex.Value;

    protected override int EasyBotsCount => easyBotsCount.Value;

    protected override int MediumBotsCount => mediumBotsCount.Value;

    protected override int HardBotsCount => hardBotsCount.Value;

    protected override float WaitingDuration => waitingForRemoveBlockDuration.Value;

    protected override float PauseDuration => gameplayPauseDuraion.Value;

    protected override void Awake()
    {
        // Done in Awake so that the blocks exist before Start begins a race.
        towerGenerator.Generate();
        botHeight.Clear();
    }

    protected override void Start() => StartGame();

    public void StartGame()
    {
        ResetRace();
        DestroyCoins();
        PlacePlayer();
        BeginSpawning();
    }

    private void PlacePlayer()
    {
        // The same delegate is reused for each player, which lets the old one be unsubscribed
        // below before it is destroyed.
        onPlayerHeightChanged ??= OnPlayerHeightChanged;
        var previous = PlayerVariable.Value;
        if (previous != null)
        {
            var old = previous.SceneObject.GetComponent<ColorPlayer>();
            if (old != null)
                old.OnHeightChanged -= onPlayerHeightChanged;
            Destroy(previous.SceneObject);
        }
        // The very point SpawnBots skips, so no bot is put on top of the player; the index must
        // lie within spawnPoints.
        var at = spawnPoints[PlayerSpawnIndex];
        var placed = Instantiate(playerTemplate, at.Position, at.Rotation);
        player = placed.GetComponent<ColorPlayer>();
        player.OnHeightChanged += onPlayerHeightChanged;
        PlayerVariable.Value = placed.Transform;
        RaceCamera.Follow(skinsCamera, placed.GetComponent<Player>());
    }

    public void OnPlayerHeightChanged() => SetPlayerHeight(player.y);

    protected override void OnSpawningBegins()
    {
        if (OnBotSpawnStarted != null)
            OnBotSpawnStarted.Invoke();
    }

    protected override void OnSpawningEnds()
    {
        if (closeBotsPopup != null)
            closeBotsPopup.Invoke();
    }

    protected override bool WaitingEnds(float timer) => timer <= 0f;

    protected override void WriteElapsed(float timer)
    {
        // The cast drops the fraction, so 4.7 shows 4 and the last second shows 0; the variable is
        // written only when the whole number changes.
        int whole = (int)timer;
        if (elapsedTimeToRemoveBlock.Value != whole)
            elapsedTimeToRemoveBlock.Value = whole;
    }

    // The tower may announce the same colour twice running.
    protected override int DrawNextColor(int previous) => GameRandom.Range(0, ColorCount);

    protected override void OnDestroy()
    {
        // The base detaches the bots' handler; the player's is this class's own to remove.
        base.OnDestroy();
        if (player != null && onPlayerHeightChanged != null)
            player.OnHeightChanged -= onPlayerHeightChanged;
    }
}
