/*
 * Shows a framework leaderboard's last update time and count, rewriting the label only when that
 * time changes. Awake looks the board up once by ID, and FixedUpdate then polls it, so a later
 * change of ID or map has no effect.
 */
using System.Globalization;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>A debug label: when the framework leaderboard under <see cref="ID"/> last rebuilt, and how often.</summary>
public class UILeadeboardInfo : SceneComponent
{
    public const string NotUpdated = "NOT UPDATED (0)";

    public string ID;
    private DateTime lastUpdate = DateTime.MinValue;
    internal Label mesh;
    private Leaderboard _leaderboard;

    protected override void Awake()
    {
        var map = GlobalData.Instance.Leaderboards.Map;
        if (ID == null || !map.TryGetValue(ID, out _leaderboard) || _leaderboard == null)
        {
            Log.Error("[UILeadeboardInfo] no leaderboard '" + ID + "' in the leaderboards map");
            _leaderboard = null;
            mesh.Text = NotUpdated;
            return;
        }
        // lastUpdate is still DateTime.MinValue here, so the placeholder appears only for a board
        // whose own time is that value; otherwise the first FixedUpdate fills the label.
        if (lastUpdate == _leaderboard.lastUpdate)
            mesh.Text = NotUpdated;
    }

    protected override void FixedUpdate()
    {
        if (_leaderboard == null || _leaderboard.lastUpdate == lastUpdate)
            return;
        lastUpdate = _leaderboard.lastUpdate;
        mesh.Text = string.Format(CultureInfo.CurrentCulture, "Last LeaderboardView Update: {0} . Total: {1}", lastUpdate, _leaderboard.totalUpdates);
    }
}
