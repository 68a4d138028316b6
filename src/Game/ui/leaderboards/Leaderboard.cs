using System.Globalization;
using BrantelFramework;
using Engine;

namespace Game.UI;

/// <summary>
/// A framework leaderboard kept by text id in <see cref="Leaderboards"/>. Its users add score and ask for a
/// rebuild; <see cref="Update"/> is that request, not a per-frame step.
/// </summary>
public abstract class Leaderboard : ConfigAsset
{
    public Action OnUpdated;
    public List<ILeaderboardData> Data = new();
    public DateTime lastUpdate = DateTime.MinValue;
    public int totalUpdates;
    public bool waitingForSave;

    public abstract void Update();

    public abstract void SetScore(int value);

    public abstract void AddScore(int value);

    public abstract int GetScore();

    /// <summary>
    /// The storage id: with TODAY the tag and today's date, so each day has its own entry. The date is
    /// written in the invariant culture: another calendar or other digits must not move the player's score.
    /// </summary>
    protected static string StorageId(string tag, LeaderboardMode mode)
        => mode == LeaderboardMode.TODAY
            ? tag + "_" + TimerClock.Current.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
            : tag;
}
