/*
 * Opens the window that UIFactory supplies when the button is pressed, from Start until
 * destruction.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The HUD button that brings up the leaderboard window of this screen.</summary>
public class LeaderboardButton : SceneComponent
{
    internal Button _button;

    private Action _show;

    protected override void Start()
    {
        // Kept in a field so that OnDestroy removes the delegate added here; it stays null if
        // Start never ran.
        _show ??= ShowLeaderboardPanel;
        _button.OnClick.AddListener(_show);
    }

    protected override void OnDestroy()
    {
        if (_show != null && _button != null)
            _button.OnClick.RemoveListener(_show);
    }

    public void ShowLeaderboardPanel()
    {
        var window = ServiceLocator.Get<UIFactory>().LeaderboardUI();
        if (window != null)
            window.Show();
    }
}
