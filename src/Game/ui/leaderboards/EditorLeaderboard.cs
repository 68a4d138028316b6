using BrantelFramework;

namespace Game.UI;

/// <summary>
/// Hand-made rows and the player's score from the save file, ranked on each rebuild. While the saver is
/// writing, the rebuild waits for it, so the player's row shows the score just saved.
/// </summary>
public class EditorLeaderboard : Leaderboard
{
    public List<EditorLeaderboardData> debugDataList = new();
    public LeaderboardMode mode;
    public string tag;

    private Action _onSaved;

    public string ID => StorageId(tag, mode);

    protected override void OnEnable()
    {
        totalUpdates = 0;
        lastUpdate = DateTime.MinValue;
    }

    public override void Update()
    {
        var saver = Saver;
        if (saver.SavingInProgress)
        {
            if (waitingForSave)
                return;
            _onSaved ??= OnPlayerSaved;
            saver.OnSaved += _onSaved;
            waitingForSave = true;
            return;
        }
        if (!waitingForSave)
            OnPlayerSaved();
    }

    public void OnPlayerSaved()
    {
        var saver = Saver;
        if (_onSaved != null)
            saver.OnSaved -= _onSaved;
        waitingForSave = false;
        var rows = new List<EditorLeaderboardData>(debugDataList);
        rows.Add(new EditorLeaderboardData { score = GetScore(), isPlayer = true, name = string.Empty, position = 0 });
        // Stable on purpose: on equal scores the hand-made rows stay ahead of the player's.
        var ordered = rows.OrderByDescending(r => r.score).ToList();
        Data = new List<ILeaderboardData>(ordered.Count);
        for (int i = 0; i < ordered.Count; i++)
        {
            ordered[i].position = i + 1;
            Data.Add(ordered[i]);
        }
        OnUpdated?.Invoke();
        lastUpdate = TimerClock.Current.Now;
        totalUpdates++;
    }

    public override void SetScore(int value) => Saver.SetInt(ID, value);

    public override void AddScore(int value) => Saver.SetInt(ID, GetScore() + value);

    public override int GetScore() => Saver.TryGetInt(ID, out int value) ? value : 0;

    private static Saver Saver => GlobalData.Instance.Saver;
}
