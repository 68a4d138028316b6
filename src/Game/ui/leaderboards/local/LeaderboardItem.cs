/*
 * Writes one PlayerData into a row's labels and pictures, overwriting what the previous one left,
 * so a row can be reused.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>One row of the leaderboard window: place, name and score, the place picture of the first three.</summary>
public class LeaderboardItem : SceneComponent
{
    internal Label _rankText;
    internal Label _nameText;
    internal Label _scoreText;
    internal Image _frameHighlight;
    internal Image _rewardIcon;
    internal Sprite _goldBox;
    internal Sprite _silverBox;
    internal Sprite _bronzeBox;

    public void Setup(PlayerData data)
    {
        _rankText.Text = data.rank.ToString(CultureInfo.InvariantCulture);
        _nameText.Text = data.username;
        _scoreText.Text = data.score.ToString(CultureInfo.InvariantCulture);
        if (_frameHighlight != null)
            _frameHighlight.Enabled = data.isYou;
        if (_rewardIcon != null)
        {
            // Rank 2 picks the silver box; rank 4 gives null, which clears the sprite and disables
            // the icon, so a reused row keeps no old box.
            var picture = data.rank switch { 1 => _goldBox, 2 => _silverBox, 3 => _bronzeBox, _ => null };
            _rewardIcon.Sprite = picture;
            _rewardIcon.Enabled = picture != null;
        }
    }
}
