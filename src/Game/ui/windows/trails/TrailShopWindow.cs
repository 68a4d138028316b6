using Engine;
using Game.Core;
using Game.Cosmetics;

namespace Game.UI.Windows.Trails;

/// <summary>
/// The main mode's trail shop: a "no trail" entry and one entry per trail, built once when the window
/// opens. Closing shows the applied trail on the player and writes a changed choice to the save file (as
/// does leaving the game with the shop open).
/// </summary>
public class TrailShopWindow : Window
{
    // Set by the template.
    internal Template itemTemplate;
    internal TrailConfig noTrailConfig;
    internal List<TrailConfig> trailPurchasesConfigs = new();
    internal Transform contentParent;

    private readonly List<TrailItem> items = new();
    private Action updateItems;
    private bool changed;

    public IReadOnlyList<TrailItem> Items => items;

    public override void Initialize()
    {
        base.Initialize();
        CreateItems();
    }

    public void CreateItems()
    {
        CreateTrail(noTrailConfig, true);
        foreach (var config in trailPurchasesConfigs)
            CreateTrail(config, false);
    }

    public void UpdateItems()
    {
        changed = true;
        foreach (var item in items)
            item.UpdateView();
    }

    protected override void OnClose()
    {
        // Applying an owned trail changes the inventory in memory only; without this the choice would be
        // lost at the next start.
        SaveIfChanged();
        var factory = ServiceLocator.Get<GameFactory>();
        var player = factory == null ? null : factory.PlayerController;
        if (player != null && player.Trails != null)
            player.Trails.UpdateTrail();
    }

    // A player who leaves the game with the shop still open keeps the trail chosen in it.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveIfChanged();
    }

    protected override void OnApplicationQuit() => SaveIfChanged();

    private void CreateTrail(TrailConfig trail, bool isEmpty)
    {
        if (trail == null || trail.Purchase == null)
        {
            Log.Error("[TrailShopWindow] a trail of the list has no configuration or no purchase; it is left out");
            return;
        }
        var instance = Instantiate(itemTemplate, contentParent);
        instance.Name = "Trail_" + trail.Name;
        var item = instance.GetComponent<TrailItem>();
        items.Add(item);
        updateItems ??= UpdateItems;
        item.Construct(trail, updateItems, isEmpty);
    }

    private void SaveIfChanged()
    {
        if (!changed)
            return;
        changed = false;
        var inventory = ServiceLocator.Get<InventoryService>();
        if (inventory != null && inventory.IsInitialized)
            inventory.SaveToStorage();
    }
}
