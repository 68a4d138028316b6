using Engine;
using Engine.UI;
using Game.UI.Windows;

namespace Game.UI;

/// <summary>
/// The leaderboard window: the best rows with the player's row always among them. It stays current while
/// hidden, so showing it needs no refresh.
/// </summary>
public class LeaderboardUI : Window
{
    internal LeaderboardItem[] _items = Array.Empty<LeaderboardItem>();
    internal SceneObject _container;
    internal Button _closeButton;
    internal bool _isPreventOpenFromButton;

    private Action _refresh;
    private Action _hide;

    public bool IsShown => _container != null && _container.ActiveSelf;

    protected override void Start()
    {
        if (_closeButton == null)
            return;
        _hide ??= Hide;
        _closeButton.OnClick.AddListener(_hide);
    }

    protected override void OnEnable()
    {
        _refresh ??= RefreshUI;
        LeaderboardManager.OnLeaderboardUpdated += _refresh;
        RefreshUI();
    }

    protected override void OnDisable()
    {
        if (_refresh != null)
            LeaderboardManager.OnLeaderboardUpdated -= _refresh;
    }

    protected override void OnDestroy()
    {
        if (_hide != null && _closeButton != null)
            _closeButton.OnClick.RemoveListener(_hide);
        base.OnDestroy();
    }

    public void RefreshUI()
    {
        var manager = LeaderboardManager.Instance;
        // Without a manager (the remote flag switched on after start-up) the table stays empty, not broken.
        var rows = manager == null ? null : manager.GetTopPlayersForUI(_items.Length, true);
        int count = rows == null ? 0 : rows.Count;
        for (int k = 0; k < _items.Length; k++)
        {
            bool shown = k < count;
            _items[k].SceneObject.SetActive(shown);
            if (shown)
                _items[k].Setup(rows[k]);
        }
    }

    public void Show()
    {
        if (_isPreventOpenFromButton)
            return;
        CallOnOpenEvent();
        _container.SetActive(true);
    }

    public void Hide()
    {
        if (_isPreventOpenFromButton)
            return;
        CallOnCloseEvent();
        _container.SetActive(false);
    }
}
