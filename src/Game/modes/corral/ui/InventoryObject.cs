using Engine;
using Engine.Injection;
using Engine.UI;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Signals;

namespace Game.Scripts.UI;

/// <summary>A row of the inventory: an egg that its click places into its corral. A row without a corral does nothing.</summary>
public class InventoryObject : SceneComponent
{
    public string egg;
    public string corral;
    public Image icon;
    public Label count;
    public Label type;
    public Label mutation;
    public Button button;
    private SignalBus _signalBus;
    private IInventoryService _inventoryService;

    public void Construct(SignalBus signalBus, IInventoryService inventoryService)
    {
        _signalBus = signalBus;
        _inventoryService = inventoryService;
    }

    protected override void Awake() => button.OnClick.AddListener(Click);

    public void Init(string corralId, string eggId, Sprite iconItem, int countItem, string typeEgg, string mutationEgg)
    {
        corral = corralId;
        egg = eggId;
        icon.Sprite = iconItem;
        count.Text = CountText.Of(countItem);
        type.Text = typeEgg;
        mutation.Text = mutationEgg;
    }

    /// <summary>Announces the placing only when an egg was really taken from the inventory.</summary>
    public void Click()
    {
        if (string.IsNullOrEmpty(corral)) return;
        if (!_inventoryService.RemoveItem(egg, 1)) return;
        _signalBus.Fire(new ClickInventoryObjectSignal { CorralId = corral, EggId = egg });
    }
}
