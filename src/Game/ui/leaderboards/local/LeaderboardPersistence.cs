using System.Globalization;
using BrantelFramework;
using Engine;
using Engine.Storage;
using Newtonsoft.Json;

namespace Game.UI;

/// <summary>
/// Keeps the table as JSON in the preferences store; before anything is stored, seeds it from a text of
/// "name, rank, score" lines. The preferences file may be edited by hand, so neither text is trusted.
/// </summary>
public sealed class LeaderboardPersistence : ILeaderboardPersistence
{
    public const string SaveKey = "LeaderboardSave";

    private readonly string _fallbackCSV;

    public LeaderboardPersistence(string fallbackCSV) => _fallbackCSV = fallbackCSV;

    public void Save(List<PlayerData> players, DateTime lastResetTime)
    {
        var data = new LeaderboardSaveData { players = players, lastResetTicks = lastResetTime.Ticks };
        Prefs.SetString(SaveKey, JsonConvert.SerializeObject(data));
        Prefs.Save();
    }

    public LeaderboardSaveData Load()
    {
        if (Prefs.HasKey(SaveKey))
        {
            string text = Prefs.GetString(SaveKey);
            var stored = Read(text);
            if (stored != null)
                return stored;
            // A damaged table is replaced by the seed rather than leaving the player without one.
            Log.Error("[Leaderboard] unreadable stored table, starting again from the seed: " + text);
        }
        if (_fallbackCSV == null)
        {
            Log.Warning("No save data or fallback CSV found!");
            return null;
        }
        Log.Info("Loading fallback leaderboard from CSV asset...");
        return new LeaderboardSaveData { players = ParseSeed(_fallbackCSV), lastResetTicks = TimerClock.Current.Now.Ticks };
    }

    /// <summary>The seed's rows in file order; a line whose rank or score is not a whole number is skipped.</summary>
    public static List<PlayerData> ParseSeed(string csv)
    {
        var rows = new List<PlayerData>();
        foreach (var line in csv.Split('\n'))
        {
            if (string.IsNullOrWhiteSpace(line))
                continue;
            var fields = line.Split(',');
            if (fields.Length < 3)
                continue;
            if (!int.TryParse(fields[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int rank)
                || !int.TryParse(fields[2].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int score))
            {
                Log.Warning("[Leaderboard] seed line skipped, its rank or score is not a whole number: " + line.Trim());
                continue;
            }
            rows.Add(new PlayerData { username = fields[0].Trim(), rank = rank, score = score, isYou = false });
        }
        return rows;
    }

    private static LeaderboardSaveData Read(string text)
    {
        try
        {
            var data = JsonConvert.DeserializeObject<LeaderboardSaveData>(text);
            if (data != null && data.players != null)
                data.players.RemoveAll(p => p == null);
            return data;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
