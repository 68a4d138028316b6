using System.Collections;
using Engine;
using Game.Scripts.Infrastructure.AssetManagement;
using Game.Scripts.Infrastructure.Service;

namespace Game.Scripts.Objects;

/// <summary>
/// The river: a creature at its source every interval, drawn from the drop tables unless a countdown of the
/// monitor has promised a rare one, floating to its end unless somebody buys it on the way.
/// </summary>
public class ZubbinRiver : SceneComponent
{
    /// <summary>Water bonuses of 100 % or more would spawn a creature every frame; the interval never falls below this.</summary>
    public const float MinSpawnInterval = 0.5f;

    public Transform spawnPoint;
    public Transform endPoint;
    public Template zubbinTemplate;
    public Monitor monitor;
    public float spawnInterval = 5f;
    public float speed = 5f;

    private IAssetProvider _assetProvider;
    private IZubbinDropService _zubbinDropService;
    private IPlayerLevelService _playerLevelService;
    private Action _onLComplete;
    private Action _onMComplete;
    private ZubbinModels? _forcedModels;
    private ZubbinModificator? _forcedModificator;
    // Creatures that reached the end unbought wait here, inactive, to float again: a spawn every few seconds
    // for as long as the world runs would otherwise build (and throw away) a whole creature each time.
    private readonly Stack<Zubbin> _idle = new();

    /// <summary>Creatures waiting at the source to float again.</summary>
    public int IdleCount => _idle.Count;

    public event Action<Zubbin> Spawned;

    public void Construct(IAssetProvider assetProvider, IZubbinDropService zubbinDropService, IPlayerLevelService playerLevelService)
    {
        _assetProvider = assetProvider;
        _zubbinDropService = zubbinDropService;
        _playerLevelService = playerLevelService;
    }

    protected override void Start()
    {
        spawnInterval = MathF.Max(MinSpawnInterval, spawnInterval * (1f - _playerLevelService.GetCurrentWaterSpeedBonus() / 100f));
        StartRoutine(Spawning());
        _onLComplete = () => Force(ZubbinModels.IlMoovoCometoCometino, ZubbinModificator.Gold);
        _onMComplete = () => Force(ZubbinModels.Tobrin, ZubbinModificator.Diamond);
        if (monitor == null) return;
        monitor.OnLTimerComplete += _onLComplete;
        monitor.OnMTimerComplete += _onMComplete;
    }

    protected override void OnDestroy()
    {
        if (monitor == null || _onLComplete == null) return;
        monitor.OnLTimerComplete -= _onLComplete;
        monitor.OnMTimerComplete -= _onMComplete;
    }

    private void Force(ZubbinModels model, ZubbinModificator modificator)
    {
        _forcedModels = model;
        _forcedModificator = modificator;
    }

    private IEnumerator Spawning()
    {
        var interval = new WaitForSeconds(spawnInterval);
        while (true)
        {
            if (_forcedModels.HasValue && _forcedModificator.HasValue)
            {
                Spawn(_forcedModels.Value, _forcedModificator.Value);
                _forcedModels = null;
                _forcedModificator = null;
            }
            else
            {
                var model = _zubbinDropService.DropZubbin();
                Spawn(model, _zubbinDropService.DropModificator(model));
            }
            yield return interval;
        }
    }

    internal void Spawn(ZubbinModels model, ZubbinModificator modificator)
    {
        var zubbin = Take();
        zubbin.SetModel(model, modificator);
        zubbin.navMeshAgentMover.SetTarget(endPoint, MoveType.Linear, speed);
        zubbin.BuyButton();
        Spawned?.Invoke(zubbin);
    }

    /// <summary>Takes a creature off the river, to wait at the source for a later spawn.</summary>
    public void Release(Zubbin zubbin)
    {
        if (zubbin == null || !zubbin.SceneObject.ActiveSelf) return;
        zubbin.ResetForRiver();
        zubbin.SceneObject.SetActive(false);
        _idle.Push(zubbin);
    }

    private Zubbin Take()
    {
        var rotation = QuaternionUtil.Euler(0f, 90f, 0f);
        while (_idle.Count > 0)
        {
            var reused = _idle.Pop();
            if (reused == null) continue;
            reused.Transform.SetPositionAndRotation(spawnPoint.Position, rotation);
            reused.SceneObject.SetActive(true);
            reused.navMeshAgentMover.agent.Warp(spawnPoint.Position);
            if (reused.navMeshAgentMover.animator != null) reused.navMeshAgentMover.animator.PlayIdleCycle();
            return reused;
        }
        var made = _assetProvider.InstantiateContainer<Zubbin>(zubbinTemplate, spawnPoint.Position, rotation);
        made.River = this;
        return made;
    }
}
