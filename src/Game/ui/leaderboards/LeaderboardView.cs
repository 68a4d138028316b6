using Engine;
using Game.Core;

namespace Game.UI;

/// <summary>
/// A table of the leaderboard service's rows: a fixed number of numbered rows, filled from the service
/// each time it reports a fetch, the rows it has no data for left blank.
/// </summary>
public class LeaderboardView : SceneComponent
{
    internal Template tableItem;
    internal Transform layoutParent;
    public int positionsLimit = 10;
    internal readonly List<LeaderboardTableItem> items = new();
    private ILeaderboardService _service;
    private Action _updateVisual;

    public IReadOnlyList<LeaderboardTableItem> Items => items;

    protected override void Awake()
    {
        for (int k = 1; k <= positionsLimit; k++)
        {
            var row = Instantiate(tableItem, layoutParent).GetComponent<LeaderboardTableItem>();
            items.Add(row);
            row.SetPlace(k);
        }
        _service = ServiceLocator.Get<ILeaderboardService>();
        _updateVisual = UpdateVisual;
        _service.OnFetchSuccess += _updateVisual;
    }

    protected override void OnEnable() => _service.Fetch();

    protected override void OnDestroy()
    {
        if (_service != null)
            _service.OnFetchSuccess -= _updateVisual;
        items.Clear();
    }

    public void UpdateVisual()
    {
        int k = 0;
        foreach (var row in _service.GetLeaderboardItems())
        {
            if (k < items.Count)
                items[k].SetData(row);
            k++;
        }
        for (int i = k; i < items.Count; i++)
            items[i].SetDefault();
    }
}
