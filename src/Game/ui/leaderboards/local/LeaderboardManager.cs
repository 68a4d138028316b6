/*
 * Owns the live row list, held in the database asset and shared with the updater, while ranking
 * and persistence receive it on each call. Awake loads or seeds the rows, ensures one for the
 * player, then ranks and saves. After that each score change runs AddScoreToYou, which ranks,
 * saves and then notifies listeners.
 */
using BrantelFramework;
using Engine;

namespace Game.UI;

/// <summary>
/// The local leaderboard for the whole run: the first manager made keeps the table, later copies remove
/// themselves. The player's row follows the score variable, and every change is ranked and stored at once.
/// </summary>
public class LeaderboardManager : SceneComponent
{
    public const string YouName = "YOU";

    internal LeaderboardDatabase _database;
    internal PlayerScoreVariable _playerScore;
    internal bool _simulateDailyReset = true;
    internal float _dailyResetTimeHours = 6f;

    private ILeaderboardPersistence _persistence;
    private ILeaderboardUpdater _updater;
    private ILeaderboardRanking _ranking;
    private Action _onScoreChanged;

    public static LeaderboardManager Instance { get; private set; }

    public static event Action OnLeaderboardUpdated;

    public float DailyResetTimeHours => _dailyResetTimeHours;

    /// <summary>The daily growth; nothing in the game runs it yet.</summary>
    public ILeaderboardUpdater Updater => _updater;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            // This copy returns before building its helpers, which is why OnEnable checks Instance
            // before subscribing.
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(SceneObject);
        _persistence = new LeaderboardPersistence(_database.fallbackCSV);
        _ranking = new LeaderboardRanking();
        var saved = _persistence.Load();
        if (saved != null && saved.players != null && saved.players.Count > 0)
        {
            _database.players = saved.players;
            // The DateTime constructor throws on ticks outside its range, so a stored -5 is
            // clamped to 0. The updater must get the same list as the database, or its growth
            // would miss the table shown.
            _updater = new LeaderboardUpdater(saved.players, _ranking, new DateTime(Math.Clamp(saved.lastResetTicks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks)));
        }
        else
        {
            _database.players ??= new List<PlayerData>();
            _updater = new LeaderboardUpdater(_database.players, _ranking, TimerClock.Current.Now);
        }
        var players = _database.players;
        // Seed rows are parsed with isYou false, so a first run adds the player here; rank 0 lasts
        // only until SortAndRank below.
        if (!players.Exists(p => p.isYou))
            players.Add(new PlayerData { username = YouName, rank = 0, score = 0, isYou = true });
        players.Find(p => p.isYou).score = _playerScore.Value;
        _ranking.SortAndRank(players);
        SaveProgress();
    }

    protected override void OnEnable()
    {
        if (!ReferenceEquals(Instance, this))
            return;
        _onScoreChanged ??= AddScoreToYou;
        _playerScore.OnValueChanged += _onScoreChanged;
    }

    protected override void OnDisable()
    {
        if (_onScoreChanged != null)
            _playerScore.OnValueChanged -= _onScoreChanged;
    }

    protected override void OnDestroy()
    {
        // Only the holder clears Instance, so a destroyed duplicate leaves the surviving manager
        // in place.
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>
    /// Returns the live list, not a copy, so a caller's edits change the table itself.
    /// </summary>
    public List<PlayerData> GetPlayers() => _database.players;

    /// <summary>The score the player's row stands at.</summary>
    public int PlayerScore
    {
        get
        {
            var you = _database.players.Find(p => p.isYou);
            return you == null ? 0 : you.score;
        }
    }

    public void AddScoreToYou()
    {
        var you = _database.players.Find(p => p.isYou);
        if (you == null)
            return;
        // Assigns rather than adds: a row at 50 with the variable at 80 becomes 80, not 130.
        you.score = _playerScore.Value;
        _ranking.SortAndRank(_database.players);
        SaveProgress();
        // Raised last, so listeners read rows already ranked and saved.
        OnLeaderboardUpdated?.Invoke();
    }

    /// <summary>
    /// With 3 slots, forceYouVisible and the player ranked 7th, the result holds ranks 1, 2 and 7.
    /// </summary>
    public List<PlayerData> GetTopPlayersForUI(int slotsCount, bool forceYouVisible)
        => _ranking.GetTopPlayers(_database.players, slotsCount, forceYouVisible);

    public void SaveProgress() => _persistence.Save(_database.players, _updater.LastResetTime);

    /// <summary>A new engine world has no manager and no listeners.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        OnLeaderboardUpdated = null;
    }
}
