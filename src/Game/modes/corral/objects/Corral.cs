/*
 * Ties one corral's saved state to its buttons, meshes and resident creature. Start fetches the
 * data and config rows by Id, subscribes to arrivals and rebuilds what was saved. After that, the
 * buy button leads to BuyCorral, an arrival signal to InitZubbin and SpawnZubb, and the resident's
 * button to RemoveZubbin. Purchases and clearing go through the data service, and UpdateStatus
 * then reads _corralData, so that row has to be the one the service itself changes. Construct must
 * run before Start.
 */
using Engine;
using Engine.Injection;
using Game.Scripts.Infrastructure.AssetManagement;
using Game.Scripts.Infrastructure.Data;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Signals;
using CorralRow = Game.Scripts.Configs.Corral;

namespace Game.Scripts.Objects;

/// <summary>
/// One corral of the player's home: locked with a price until bought, then open and waiting, then holding one
/// earning resident that its remove button sends away again.
/// </summary>
public class Corral : ObservedObject
{
    public const string ZubbinTemplate = "Templates/Zubbin";
    public const string OpenTrigger = "Open";

    /// <summary>
    /// Key of both the data row and the config row, and the value an arrival signal's CorralID is
    /// compared with.
    /// </summary>
    public string Id;
    public Engine.UI.Button buyButton;
    public Engine.UI.Label priceText;
    public Transform zubbinPoint;
    public MeshRenderer open;
    public MeshRenderer close;
    public Animator openAnim;

    private ICorralDataService _corralDataService;
    private ContainedObject _corralData;
    private CorralRow _corralConfig;
    private SignalBus _signalBus;
    private IAssetProvider _assetProvider;
    private Zubbin _zubbinObject;
    /// <summary>
    /// Held so that OnDestroy removes the very delegate that was subscribed; it stays null when
    /// Start stopped early, and then there is nothing to remove.
    /// </summary>
    private Action<ZubbinCompletedPathSignal> _onArrived;

    public ContainedObject Data => _corralData;

    /// <summary>
    /// Null while the corral has no spawned creature, even if one is booked and on its way.
    /// </summary>
    public Zubbin Resident => _zubbinObject;

    public void Construct(ICorralDataService corralDataService, IAssetProvider assetProvider, SignalBus signalBus)
    {
        _corralDataService = corralDataService;
        _assetProvider = assetProvider;
        _signalBus = signalBus;
    }

    protected override void Awake()
    {
        base.Awake();
        buyButton.OnClick.AddListener(BuyCorral);
    }

    protected override void Start()
    {
        _corralData = _corralDataService.GetData(Id);
        _corralConfig = _corralDataService.GetConfig(Id);
        if (_corralData == null || _corralConfig == null)
        {
            // A layout fault must not take the rest of the world down with it: this corral just stays out.
            Log.Error("Corral '" + Id + "' has no corral row; it is switched off");
            SceneObject.SetActive(false);
            return;
        }
        // A corral priced at 0 is bought here, before UpdateStatus, so it shows as open from the
        // start without a click.
        if (_corralConfig.Price == 0 && _corralData.CorralStatus == CorralStatus.Close) _corralDataService.Buy(Id);
        priceText.Text = PriceFormatter.FormatPrice(_corralConfig.Price);
        _onArrived = InitZubbin;
        _signalBus.Subscribe(_onArrived);
        UpdateStatus();
        CheckOccupied();
    }

    // The world's signal bus outlives this scene: a corral left subscribed would be spawning into a dead scene.
    protected override void OnDestroy()
    {
        if (_onArrived != null) _signalBus.TryUnsubscribe(_onArrived);
    }

    /// <summary>
    /// Only Close counts as locked; Empty and Occupied look the same here, the difference being the
    /// creature itself.
    /// </summary>
    public void UpdateStatus()
    {
        bool locked = _corralData.CorralStatus == CorralStatus.Close;
        buyButton.SceneObject.SetActive(locked);
        open.SceneObject.SetActive(!locked);
        close.SceneObject.SetActive(locked);
    }

    /// <summary>
    /// Puts a saved resident back when the world loads. An Occupied row without a model has nothing
    /// to spawn, so it falls back to Empty.
    /// </summary>
    public void CheckOccupied()
    {
        if (_corralData.CorralStatus != CorralStatus.Occupied) return;
        if (_corralData.ZubbinModels != ZubbinModels.None) SpawnZubb();
        else _corralData.CorralStatus = CorralStatus.Empty;
    }

    public void InitZubbin(ZubbinCompletedPathSignal signal)
    {
        // Each corral hears of each arrival, so those bound for another one are dropped here.
        if (signal.CorralID != Id) return;
        _corralData.ZubbinModels = signal.ZubbinModels;
        _corralData.ZubbinModificator = signal.ZubbinModificator;
        SpawnZubb();
    }

    public void SpawnZubb()
    {
        // Keeps to one creature object per corral, whether the call comes from the saved state or
        // from an arrival.
        if (_zubbinObject != null) return;
        _zubbinObject = _assetProvider.InstantiateContainer<Zubbin>(ZubbinTemplate, zubbinPoint);
        _zubbinObject.SetModel(_corralData.ZubbinModels, _corralData.ZubbinModificator);
        _zubbinObject.RemovePriceText();
        _zubbinObject.InitCoinGenerator(_corralData.ZubbinModels, _corralData.ZubbinModificator);
        _zubbinObject.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        _zubbinObject.RemoveButton(RemoveZubbin);
    }

    public void RemoveZubbin()
    {
        if (_zubbinObject != null) Destroy(_zubbinObject.SceneObject);
        // Without this reset the guard in SpawnZubb could not be relied on to let the next
        // creature in.
        _zubbinObject = null;
        _corralDataService.ClearCorral(Id);
        UpdateStatus();
    }

    /// <summary>
    /// The base call shows the canvas; the refresh then hides the buy button if the corral is no
    /// longer locked.
    /// </summary>
    public override void OnObservedEnter(Observer observer)
    {
        base.OnObservedEnter(observer);
        UpdateStatus();
    }

    /// <summary>
    /// Does nothing on a corral that is already open. If the data service refuses the purchase, the
    /// button shakes and the corral stays locked.
    /// </summary>
    public void BuyCorral()
    {
        if (_corralData.CorralStatus != CorralStatus.Close) return;
        if (_corralDataService.Buy(Id))
        {
            if (openAnim != null) openAnim.SetTrigger(OpenTrigger);
        }
        else Zubbin.Shake(buyButton);
        UpdateStatus();
    }

    /// <summary>Books this corral for a bought creature still on its way, and stores it at once.</summary>
    public void Occupy(ZubbinModels model, ZubbinModificator modificator) => _corralDataService.Occupy(Id, model, modificator);

    /// <summary>
    /// Changes the row only: it neither saves nor refreshes the meshes and button, which wait for
    /// the next UpdateStatus.
    /// </summary>
    public void SetStatus(CorralStatus status) => _corralData.CorralStatus = status;
}
