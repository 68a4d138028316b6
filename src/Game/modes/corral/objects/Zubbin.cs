using System.Numerics;
using Engine;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Signals;
using Game.Scripts.Sounds;

namespace Game.Scripts.Objects;

/// <summary>
/// A creature: floating down the river with its price and buy button, hopping to the corral it was bought
/// for, or living in a corral and earning coins.
/// </summary>
public class Zubbin : ObservedObject
{
    public const float HopSpeed = 3f;
    public const string CashRegister = "SFX_cashRegister";

    public Button button;
    public Button removeButton;
    public Label modificatorText;
    public Label modelText;
    public Label priceText;
    public NavMeshAgentMover navMeshAgentMover;
    public CoinGenerator coinGenerator;
    public List<Models> modelsList = new();

    private IStaticDataService _staticDataService;
    private IInventoryService _inventoryService;
    private SignalBus _signalBus;
    private ZubbinModels _zubbinModels;
    private ZubbinModificator _zubbinModificator;
    private Corral _corralPoint;
    private int _price;
    private Action _buy;

    public ZubbinModels Model => _zubbinModels;

    public ZubbinModificator Modificator => _zubbinModificator;

    public int Price => _price;

    public Corral CorralPoint => _corralPoint;

    /// <summary>The river this creature floats on, which takes it back at the river's end for its next spawn.</summary>
    public ZubbinRiver River { get; internal set; }

    public void Construct(IStaticDataService staticDataService, IInventoryService inventoryService, SignalBus signalBus)
    {
        _staticDataService = staticDataService;
        _inventoryService = inventoryService;
        _signalBus = signalBus;
    }

    protected override void OnEnable()
    {
        if (navMeshAgentMover != null) navMeshAgentMover.OnPointCompeted += SendSignalOnCompletedPath;
    }

    protected override void OnDisable()
    {
        if (navMeshAgentMover != null) navMeshAgentMover.OnPointCompeted -= SendSignalOnCompletedPath;
    }

    public void SetModel(ZubbinModels model, ZubbinModificator modificator)
    {
        _zubbinModels = model;
        _zubbinModificator = modificator;
        var configs = _staticDataService.Configs;
        modificatorText.Color = configs.ZubbinModificatorColorConfig.GetColor(modificator);
        modificatorText.Text = Labels.Of(modificator);
        _price = configs.ZubbinPriceProfitConfig.GetPrice(model, modificator);
        modelText.Text = Labels.Of(model);
        priceText.Text = Labels.Price(_price);
        Transform.LocalScale = Vector3.One * (1f + 0.25f * (int)modificator);
        // A creature back from the river's end wears its new model alone.
        foreach (var row in modelsList) row.Model.SetActive(row.Type == model);
    }

    public void BuyButton()
    {
        _buy ??= Buy;
        button.OnClick.RemoveListener(_buy);
        button.OnClick.AddListener(_buy);
        button.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Puts a creature that floated past every buyer away for the river's next spawn: nothing of this trip
    /// (its corral, its button's listener or shake, its price hidden, its observer's canvas) is carried over.
    /// </summary>
    internal void ResetForRiver()
    {
        _corralPoint = null;
        cameraTransform = null;
        if (_buy != null) button.OnClick.RemoveListener(_buy);
        button.Transform.DoKill(true);
        button.SceneObject.SetActive(false);
        removeButton.SceneObject.SetActive(false);
        priceText.SceneObject.SetActive(true);
        if (hiddenСanvas != null) hiddenСanvas.SceneObject.SetActive(false);
        navMeshAgentMover.Stop();
    }

    public void Buy()
    {
        var corral = playerHome != null ? playerHome.GetFreeCorral() : null;
        if (corral == null || !_inventoryService.RemoveItem(PlayerLevelService.Coins, _price))
        {
            Shake(button);
            return;
        }
        _corralPoint = corral;
        button.SceneObject.SetActive(false);
        navMeshAgentMover.SetTarget(corral.Transform, MoveType.Jump, HopSpeed);
        // Stored now, not on arrival: a player who quits mid-hop finds the creature home, not the coins gone.
        corral.Occupy(_zubbinModels, _zubbinModificator);
        SoundsController.PlaySound(CashRegister);
        _signalBus.Fire(new BuyEggSignal());
    }

    public void SendSignalOnCompletedPath()
    {
        if (_corralPoint == null) return;
        _signalBus.Fire(new ZubbinCompletedPathSignal { ZubbinModels = _zubbinModels, ZubbinModificator = _zubbinModificator, CorralID = _corralPoint.Id });
    }

    public void RemovePriceText() => priceText.SceneObject.SetActive(false);

    public void InitCoinGenerator(ZubbinModels model, ZubbinModificator modificator)
    {
        coinGenerator.SceneObject.SetActive(true);
        coinGenerator.Init(_staticDataService.Configs.ZubbinPriceProfitConfig.GetProfit(model, modificator), model);
    }

    public void RemoveButton(Action onClick)
    {
        removeButton.SceneObject.SetActive(true);
        removeButton.OnClick.AddListener(onClick);
    }

    public void MoveToPoint(Transform point, MoveType moveType, float speed) => navMeshAgentMover.SetTarget(point, moveType, speed);

    /// <summary>A refused press: the button shakes where it stands (a shake still running is finished first, so shakes never drift it).</summary>
    internal static void Shake(SceneComponent target)
    {
        target.Transform.DoKill(true);
        target.Transform.DoShakePosition(0.5f, 1f, 10, 90f, false, true, ShakeRandomnessMode.Full).SetLink(target.SceneObject);
    }

    // The river labels a creature every few seconds from a handful of names and prices: each text is made once.
    private static class Labels
    {
        private static readonly Dictionary<ZubbinModels, string> Models = new();
        private static readonly Dictionary<ZubbinModificator, string> Grades = new();
        private static readonly Dictionary<int, string> Prices = new();

        public static string Of(ZubbinModels model)
        {
            if (!Models.TryGetValue(model, out var text)) Models[model] = text = model.ToString().AddSpacesToCamelCase();
            return text;
        }

        public static string Of(ZubbinModificator grade)
        {
            if (!Grades.TryGetValue(grade, out var text)) Grades[grade] = text = grade.ToString();
            return text;
        }

        public static string Price(int price)
        {
            if (!Prices.TryGetValue(price, out var text)) Prices[price] = text = PriceFormatter.FormatPrice(price);
            return text;
        }
    }
}
