using Engine;
using Engine.Storage;
using Game.Core;
using Game.Services;

namespace Game.Gameplay.World;

/// <summary>
/// The clock of a main-mode level: every interval it alerts and spawns the next cataclysm of a cycle that is
/// reshuffled each round, counts the spawns, and raises the end events when an object reports its end.
/// </summary>
public sealed class CataclysmManager : SceneComponent
{
    public const string CataclysmCountKey = "cataclysm_count";

    /// <summary>Raised with the type just spawned.</summary>
    public event Action<Cataclysm> CataclysmStarted;

    /// <summary>Raised when a cataclysm has ended.</summary>
    public event Action CataclysmEnded;

    private ICataclysmFactory _gameFactory;
    private float _spawnInterval = 60f;
    private float _timePassedFromLastCataclysm;
    private readonly List<Cataclysm> _allCataclysms = new();
    private int _cataclysmTypeCount;
    private int _spawnedTimes;
    private ICataclysm _currentCataclysm;
    private Cataclysm _currentCataclysmType;
    // Every object still running, so one that outlives the interval still ends under its own type.
    private readonly List<RunningCataclysm> _running = new();
    private bool _isWarningAllert;
    private bool _isStartTimer = true;
    private bool _constructed;
    private Action<IEventBusEvent> _onPlayerKilled;
    private Action<IEventBusEvent> _onTutorialStarted;
    private Action<IEventBusEvent> _onTutorialEnded;

    /// <summary>Interval minus the time since the last spawn, never below 0.</summary>
    public float TimeToNextCataclysm => MathF.Max(0f, _spawnInterval - _timePassedFromLastCataclysm);

    /// <summary>False when the enabled list is empty: nothing will ever spawn.</summary>
    public bool HasCataclysms => _cataclysmTypeCount > 0;

    /// <summary>The type the next spawn will bring.</summary>
    public Cataclysm NextCataclysm => _currentCataclysmType;

    /// <summary>The object of the last spawn, or null.</summary>
    public ICataclysm CurrentCataclysm => _currentCataclysm;

    public int RunningCount => _running.Count;

    /// <summary>Starts the scheduler on a copy of <paramref name="enabledCataclysms"/>. Called once, right after creation.</summary>
    public void Construct(ICataclysmFactory gameFactory, IReadOnlyList<Cataclysm> enabledCataclysms, float spawnInterval)
    {
        if (_constructed)
        {
            Log.Warning("[CataclysmManager] Construct called twice; ignored");
            return;
        }
        _constructed = true;
        _gameFactory = gameFactory;
        _spawnInterval = spawnInterval;
        _allCataclysms.Clear();
        if (enabledCataclysms != null)
            for (int i = 0; i < enabledCataclysms.Count; i++)
                _allCataclysms.Add(enabledCataclysms[i]);
        Shuffle();
        _cataclysmTypeCount = _allCataclysms.Count;
        if (_cataclysmTypeCount == 0)
            Log.Warning("[CataclysmManager] No cataclysms enabled for this level; none will spawn");
        else
            PickNext();
        _onPlayerKilled ??= OnPlayerKilled;
        EventBus.AddListener<PlayerKilledByCataclysmEvent>(_onPlayerKilled);
    }

    protected override void OnEnable()
    {
        _onTutorialStarted ??= OnShootTutorialStarted;
        _onTutorialEnded ??= OnShootTutorialEnded;
        EventBus.AddListener<EventStartShootTutorial>(_onTutorialStarted);
        EventBus.AddListener<EventEndShotTutorial>(_onTutorialEnded);
    }

    protected override void OnDisable()
    {
        EventBus.RemoveListener<EventStartShootTutorial>(_onTutorialStarted);
        EventBus.RemoveListener<EventEndShotTutorial>(_onTutorialEnded);
    }

    protected override void OnDestroy()
    {
        if (_onPlayerKilled != null)
            EventBus.RemoveListener<PlayerKilledByCataclysmEvent>(_onPlayerKilled);
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Cataclysm is SceneComponent c && c != null)
                Destroy(c.SceneObject);
        _running.Clear();
    }

    protected override void Update()
    {
        if (!_isStartTimer || _cataclysmTypeCount == 0)
            return;
        _timePassedFromLastCataclysm += Time.DeltaTime;
        if (_timePassedFromLastCataclysm < _spawnInterval)
            return;
        if (!_isWarningAllert)
        {
            _isWarningAllert = true;
            EventBus.Execute(new OnAllertCataclysmEvent(_currentCataclysmType));
        }
        _timePassedFromLastCataclysm = 0f;
        Spawn();
    }

    /// <summary>Called by a cataclysm object when it ends; raises the end events under that object's own type.</summary>
    public void RiseCataclysmEndedEvent(ICataclysm cataclysm)
    {
        int index = IndexOf(cataclysm);
        if (index < 0)
        {
            Log.Warning("[CataclysmManager] End reported by a cataclysm that is not running; ignored");
            return;
        }
        var entry = _running[index];
        _running.RemoveAt(index);
        if (ReferenceEquals(_currentCataclysm, cataclysm))
            _currentCataclysm = null;
        RaiseEnded(entry.Type, escaped: !entry.PlayerDied);
    }

    private void Spawn()
    {
        var type = _currentCataclysmType;
        ICataclysm spawned = null;
        try
        {
            spawned = _gameFactory == null ? null : _gameFactory.CreateCataclysm(type);
        }
        catch (Exception e)
        {
            Log.Exception(e, "CataclysmManager.Spawn");
        }
        _currentCataclysm = spawned;
        if (spawned != null)
            _running.Add(new RunningCataclysm { Cataclysm = spawned, Type = type });

        int count = Prefs.HasKey(CataclysmCountKey) ? Prefs.GetInt(CataclysmCountKey) + 1 : 1;
        Prefs.SetInt(CataclysmCountKey, count);
        Prefs.Save();
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.CataclysmEvent(count.ToString(System.Globalization.CultureInfo.InvariantCulture));

        EventBus.Execute(new StartCataclysmEvent());
        RaiseStarted(type);
        PickNext();

        // Nothing was built (Ball, or a failed build), so nothing will ever report an end: end it now, or the
        // pending alert would silence every later alert and the countdown would stay hidden for good.
        if (spawned == null)
            RaiseEnded(type, escaped: false);
    }

    private void RaiseEnded(Cataclysm type, bool escaped)
    {
        if (escaped)
            EventBus.Execute(new PlayerEscapedFromCataclysmEvent(type));
        _isWarningAllert = false;
        EventBus.Execute(new EndCataclysmEvent(type));
        var handlers = CataclysmEnded;
        if (handlers == null)
            return;
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action)d)();
            }
            catch (Exception e)
            {
                Log.Exception(e, "CataclysmManager.CataclysmEnded");
            }
        }
    }

    private void RaiseStarted(Cataclysm type)
    {
        var handlers = CataclysmStarted;
        if (handlers == null)
            return;
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Cataclysm>)d)(type);
            }
            catch (Exception e)
            {
                Log.Exception(e, "CataclysmManager.CataclysmStarted");
            }
        }
    }

    private void PickNext()
    {
        int index = _spawnedTimes % _cataclysmTypeCount;
        if (index == 0)
            Shuffle();
        _currentCataclysmType = _allCataclysms[index];
        _spawnedTimes++;
    }

    private void Shuffle()
    {
        GameRandom.Shuffle(_allCataclysms);
        if (CurrentSceneId() != SceneId.Phase2)
            return;
        int soot = _allCataclysms.IndexOf(Cataclysm.MrSoot);
        if (soot <= 0)
            return;
        _allCataclysms.RemoveAt(soot);
        _allCataclysms.Insert(0, Cataclysm.MrSoot);
    }

    private static SceneId CurrentSceneId()
    {
        var modes = ServiceLocator.Get<GameModeInfoService>();
        return modes == null ? SceneId.Phase1 : modes.SceneId;
    }

    private int IndexOf(ICataclysm cataclysm)
    {
        for (int i = 0; i < _running.Count; i++)
            if (ReferenceEquals(_running[i].Cataclysm, cataclysm))
                return i;
        return -1;
    }

    private void OnPlayerKilled(IEventBusEvent e)
    {
        for (int i = 0; i < _running.Count; i++)
            _running[i].PlayerDied = true;
    }

    private void OnShootTutorialStarted(IEventBusEvent e) => _isStartTimer = false;

    private void OnShootTutorialEnded(IEventBusEvent e) => _isStartTimer = true;
}
