using Engine;
using Game.Core;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// A main-mode level's bot population: reads the remote-tuned count for its mode, never more than the level
/// can hold, spreads it and the armed share over its managers and lets them spawn. It also keeps the
/// running bot index by which bots get their heads in turn.
/// </summary>
public sealed class BotsSpawnersController : SceneComponent
{
    public ChillBotsManager[] _chillBotsManagers = Array.Empty<ChillBotsManager>();
    public SceneId _sceneId;
    /// <summary>How many bots the level's nodes and frame budget can hold; remote counts above it are cut.</summary>
    public int _levelBotCapacity = 40;

    private int _maxCountBots;
    private float _percentAttackerBots;
    private int _currentIndexBot;
    private Transform _tutorialBotPoint;

    public int MaxCountBots => _maxCountBots;

    public float PercentAttackerBots => _percentAttackerBots;

    /// <summary>Where the shoot tutorial's bot appears: the player's own point, handed over by the game factory.</summary>
    public Transform TutorialBotPoint => _tutorialBotPoint;

    protected override void Awake() => ServiceLocator.SetService<BotsSpawnersController>(this);

    /// <summary>
    /// What the game factory hands over with the round's scheduler: the scheduler whose ends bring removed
    /// bots back, and where the shoot tutorial's bot appears (both may be none).
    /// </summary>
    public void Construct(CataclysmManager cataclysmManager, Transform tutorialBotPoint)
    {
        _tutorialBotPoint = tutorialBotPoint;
        for (int i = 0; i < _chillBotsManagers.Length; i++)
            if (_chillBotsManagers[i] != null) _chillBotsManagers[i].Construct(cataclysmManager);
    }

    protected override void Start()
    {
        ReadCounts();
        Distribute();
        for (int i = 0; i < _chillBotsManagers.Length; i++)
        {
            if (_chillBotsManagers[i] == null) continue;
            try { _chillBotsManagers[i].Spawn(); }
            catch (Exception e) { Log.Exception(e, "BotsSpawnersController.Spawn"); }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ServiceLocator.Get<BotsSpawnersController>(), this))
            ServiceLocator.RemoveService<BotsSpawnersController>();
    }

    public int GetCurrentIndex() => _currentIndexBot++;

    public void ResetIndex() => _currentIndexBot = 0;

    public void SpawnTutorialBot()
    {
        if (_sceneId == SceneId.RedGreenLight || _sceneId == SceneId.BabyPhase || _chillBotsManagers.Length == 0) return;
        var record = ZEZConfigManager.Supplied<PlayerShootParam>(RemoteConfigType.PlayerShootConfig);
        if (record == null || !record.IsUseShootTutorial || _chillBotsManagers[0] == null) return;
        _chillBotsManagers[0].SpawnTutorialBot(_tutorialBotPoint);
    }

    private void ReadCounts()
    {
        int count;
        float percent;
        switch (_sceneId)
        {
            case SceneId.Phase1: count = LevelSpawnerConfig.CountSpawnBotsPhaseOne; percent = LevelSpawnerConfig.PercentBotsWhoHaveWeapon; break;
            case SceneId.Phase2: count = LevelSpawnerConfig.CountSpawnBotsPhaseTwo; percent = LevelSpawnerConfig.PercentBotsWhoHaveWeapon; break;
            case SceneId.RedGreenLight: count = LevelSpawnerConfig.CountSpawnBotsRedGreen; percent = 0f; break;
            case SceneId.BabyPhase: count = LevelSpawnerConfig.CountSpawnBotsBaby; percent = 0f; break;
            default: return;
        }
        int capacity = Math.Max(0, _levelBotCapacity);
        if (count > capacity || count < 0)
            Log.Warning($"[BotsSpawnersController] {count} bots asked for, the level holds {capacity}");
        _maxCountBots = Math.Clamp(count, 0, capacity);
        _percentAttackerBots = float.IsFinite(percent) ? Math.Clamp(percent, 0f, 100f) : 0f;
    }

    private void Distribute()
    {
        int n = _chillBotsManagers.Length;
        if (n == 0) return;
        double share = _percentAttackerBots / 100.0;
        int armedLeft = (int)Math.Round(share * _maxCountBots, MidpointRounding.ToEven);
        for (int i = 0; i < n; i++)
        {
            int bots = _maxCountBots / n + (i < _maxCountBots % n ? 1 : 0);
            int armed = Math.Min((int)Math.Round(share * bots, MidpointRounding.ToEven), armedLeft);
            armedLeft -= armed;
            if (_chillBotsManagers[i] == null) continue;
            _chillBotsManagers[i].SetSpawnCount(bots);
            _chillBotsManagers[i].SetAttackerCount(armed);
        }
    }
}
