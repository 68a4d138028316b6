using Engine;
using BrantelFramework;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// Spawns its share of a level's bots on random path nodes, and replaces the bots a cataclysm removed a
/// short while after that cataclysm ends; a bot that falls out of the level is replaced by a fresh one at
/// once, as no cataclysm end would come for it. A new level (or the manager's end) removes its bots and drops
/// any replacement still waiting, so a reset never fills the next round with the last one's bots.
/// </summary>
public sealed class ChillBotsManager : SceneComponent, IBotRespawnRegistry
{
    public int maxFollowBots;
    public Template botPrefab;
    public List<PathNode> allNodes = new();
    public VoidEventChannel newLevel;
    public Template _poofEffect;
    public float respawnDelay = 3f;
    /// <summary>A bot below this height has fallen off the level (into the sea, where no floor catches it).</summary>
    public float fallHeight = -5f;

    /// <summary>How many bots of a respawn batch are built in one frame.</summary>
    public const int RespawnsPerFrame = 6;

    private int _countAttackerBots;
    private int _botsToRespawn;
    public readonly List<ParkourFollowBot> checkpointBots = new();
    private CataclysmManager _cataclysmManager;
    private Action _onCataclysmEnded;
    private Action _onNewLevel;
    private CancellationTokenSource _respawnCancel;
    private bool _started;

    public int CountAttackerBots => _countAttackerBots;

    public int BotsToRespawn => _botsToRespawn;

    /// <summary>The scheduler whose ends bring the removed bots back; without one they stay removed.</summary>
    public void Construct(CataclysmManager cataclysmManager)
    {
        if (_started && _cataclysmManager != null && _onCataclysmEnded != null)
            _cataclysmManager.CataclysmEnded -= _onCataclysmEnded;
        _cataclysmManager = cataclysmManager;
        if (_started) SubscribeToScheduler();
    }

    protected override void Start()
    {
        _started = true;
        _onNewLevel = DeleteBots;
        if (newLevel != null) newLevel.AddListener(_onNewLevel);
        if (_cataclysmManager == null) _cataclysmManager = FindObjectOfType<CataclysmManager>();
        SubscribeToScheduler();
    }

    protected override void OnDestroy()
    {
        if (newLevel != null && _onNewLevel != null) newLevel.RemoveListener(_onNewLevel);
        if (_cataclysmManager != null && _onCataclysmEnded != null) _cataclysmManager.CataclysmEnded -= _onCataclysmEnded;
        DeleteBots();
    }

    public void SetSpawnCount(int count) => maxFollowBots = Math.Max(0, count);

    public void SetAttackerCount(int count) => _countAttackerBots = Math.Max(0, count);

    public void Spawn()
    {
        Log.Info("[MY_DEBUG] + MAXFOLLOW " + maxFollowBots);
        for (int i = 0; i < maxFollowBots; i++)
            SpawnBot(i);
    }

    public void SpawnBot(int currentBot)
    {
        if (checkpointBots.Count >= maxFollowBots || botPrefab == null || allNodes == null || allNodes.Count == 0) return;
        var at = allNodes[GameRandom.Range(0, allNodes.Count)];
        var first = allNodes[GameRandom.Range(0, allNodes.Count)];
        var root = Instantiate(botPrefab, at.Position, at.Transform.Rotation, null);
        // Bots share the nodes: each starts beside the ones already there, not inside them.
        var actor = root.GetComponent<Engine.Characters.CharacterActor>();
        if (actor != null)
        {
            var spot = CrowdSpot.Near(at.Position, actor);
            if (spot != at.Position) actor.Teleport(spot);
        }
        var controller = root.GetComponent<BotController>();
        if (controller != null)
        {
            controller.Init(false);
            if (currentBot < _countAttackerBots) controller.SetRandomAbility();
        }
        var death = root.GetComponent<BotDeath>();
        if (death != null) death.SetBotsManager(this);
        var bot = root.GetComponent<ParkourFollowBot>();
        if (bot == null)
        {
            Log.Error("[ChillBotsManager] The bot template has no ParkourFollowBot");
            Destroy(root);
            return;
        }
        bot.SpawnAtNode(first);
        checkpointBots.Add(bot);
    }

    /// <summary>The shoot tutorial's bot, at <paramref name="point"/>: it does not count against the limit.</summary>
    public void SpawnTutorialBot(Transform point)
    {
        if (point == null || botPrefab == null) return;
        var root = Instantiate(botPrefab, point.Position, point.Rotation, null);
        if (_poofEffect != null)
            Instantiate(_poofEffect, point.Position + System.Numerics.Vector3.UnitY, point.Rotation, null);
        var bot = root.GetComponent<ParkourFollowBot>();
        if (bot != null && allNodes != null && allNodes.Count > 0)
            bot.SpawnAtNode(allNodes[GameRandom.Range(0, allNodes.Count)]);
        var controller = root.GetComponent<BotController>();
        if (controller != null) controller.Init(true);
        var death = root.GetComponent<BotDeath>();
        if (death != null) death.SetBotsManager(this);
        if (bot != null) checkpointBots.Add(bot);
    }

    protected override void FixedUpdate()
    {
        for (int i = checkpointBots.Count - 1; i >= 0; i--)
        {
            var bot = checkpointBots[i];
            if (bot != null && bot.Transform.Position.Y < fallHeight)
                RespawnFallenBot(i);
        }
    }

    private void RespawnFallenBot(int index)
    {
        var bot = checkpointBots[index];
        checkpointBots.RemoveAt(index);
        Log.Info("[ChillBotsManager] A bot fell out of the level: respawning it");
        Destroy(bot.SceneObject);
        SpawnBot(0);
    }

    public void RegisterBotForRespawn(BotDeath bot)
    {
        if (bot != null)
        {
            var follow = bot.SceneObject.GetComponent<ParkourFollowBot>();
            if (follow != null) checkpointBots.Remove(follow);
        }
        _botsToRespawn++;
        // One line per bot death: only for a bot under its debug switch.
        if (bot == null || bot.IsDebugged)
            Log.Info(string.Format("[ChillBotsManager] Bot registered for respawn. Total to respawn: {0}", _botsToRespawn));
    }

    /// <summary>Removes every live bot, and forgets the removed ones: a new round starts from a fresh spawn.</summary>
    public void DeleteBots()
    {
        CancelRespawn();
        _botsToRespawn = 0;
        for (int i = 0; i < checkpointBots.Count; i++)
            if (checkpointBots[i] != null) Destroy(checkpointBots[i].SceneObject);
        checkpointBots.Clear();
    }

    private void SubscribeToScheduler()
    {
        if (_cataclysmManager == null) return;
        _onCataclysmEnded ??= OnCataclysmEnded;
        _cataclysmManager.CataclysmEnded -= _onCataclysmEnded;
        _cataclysmManager.CataclysmEnded += _onCataclysmEnded;
    }

    private void OnCataclysmEnded()
    {
        Log.Info(string.Format("[ChillBotsManager] Cataclysm ended. Bots to respawn: {0}", _botsToRespawn));
        if (_botsToRespawn <= 0) return;
        _respawnCancel ??= CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        RespawnAfterDelay(_respawnCancel.Token).Forget();
    }

    private async Task RespawnAfterDelay(CancellationToken token)
    {
        Log.Info(string.Format("[ChillBotsManager] Waiting {0} seconds before respawn...", respawnDelay));
        try
        {
            await FrameTask.Delay(respawnDelay, false, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (token.IsCancellationRequested || this == null) return;
        int count = _botsToRespawn;
        _botsToRespawn = 0;
        Log.Info(string.Format("[ChillBotsManager] Respawning {0} bots...", count));
        // A whole level's bots built in one frame is a visible hitch: a few come each frame instead, the
        // last of a full level's batch a handful of frames after the first.
        for (int i = 0; i < count; i++)
        {
            if (i > 0 && i % RespawnsPerFrame == 0)
            {
                try { await FrameTask.NextFrame(token); }
                catch (OperationCanceledException) { return; }
                if (token.IsCancellationRequested || this == null) return;
            }
            SpawnBot(0);
        }
        Log.Info("[ChillBotsManager] Respawn complete!");
    }

    private void CancelRespawn()
    {
        if (_respawnCancel == null) return;
        _respawnCancel.Cancel();
        _respawnCancel.Dispose();
        _respawnCancel = null;
    }
}
