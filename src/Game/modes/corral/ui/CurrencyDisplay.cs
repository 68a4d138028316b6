/*
 * Start writes the current amount without animation and subscribes to inventory updates; each
 * matching update then starts a tween that reads and writes _shown and the label together.
 * Construct must run before Start, which already uses both services.
 */
using Engine;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.Configs;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Signals;

namespace Game.Scripts.UI;

/// <summary>A HUD counter of one item that rolls from what it shows to the new amount whenever that item changes.</summary>
public class CurrencyDisplay : SceneComponent
{
    public ItemConfig Config;
    public float animationDuration = 0.5f;
    public Image icon;
    public Label display;
    private IInventoryService _inventoryService;
    private SignalBus _signalBus;
    private Action<UpdateInventorySignal> _onUpdate;
    private Action<int> _write;
    private Func<int> _read;
    private int _shown;

    public void Construct(SignalBus signalBus, IInventoryService inventoryService)
    {
        _signalBus = signalBus;
        _inventoryService = inventoryService;
    }

    protected override void Start()
    {
        display.Text = CountText.Of(_inventoryService.GetItemQuantity(Config.Id));
        icon.Sprite = Config.Icon;
        _onUpdate = OnInventoryUpdate;
        _write = value =>
        {
            _shown = value;
            display.Text = CountText.Of(value);
        };
        _read = () => _shown;
        _signalBus.Subscribe(_onUpdate);
    }

    protected override void OnDestroy()
    {
        // The handler is null if Start never ran, and then there is nothing to unsubscribe.
        if (_onUpdate != null && _signalBus != null) _signalBus.TryUnsubscribe(_onUpdate);
    }

    private void OnInventoryUpdate(UpdateInventorySignal signal)
    {
        if (signal.ItemId != Config.Id) return;
        // Rolls on from the visible number: if 120 is heading for 200 and a new amount of 300
        // arrives at 150, the next roll runs from 150 to 300. Text that is no number counts as 0.
        _shown = int.TryParse(display.Text, out int current) ? current : 0;
        display.DoKill();
        // Naming the label as target is what lets DoKill above find this tween on the next update.
        Tween.To(_read, _write, signal.newValue, animationDuration).SetEase(Ease.OutCubic).SetTarget(display).SetLink(SceneObject);
    }
}
