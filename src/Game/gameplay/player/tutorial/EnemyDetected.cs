using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// Watches straight ahead of the armed player for a bot within reach and then starts the shoot tutorial,
/// once: a detection switches the detector off until the next weapon is taken. It looks nowhere while a
/// window is open, and goes off at its first start once the shoot tutorial is done.
/// </summary>
public class EnemyDetected : SceneComponent
{
    public float detectDistance = 10f;
    public int enemyLayer;
    public bool showGizmos = true;
    public Color detectedColor = new(1f, 0f, 0f, 1f);
    public Color normalColor = new(0f, 1f, 0f, 1f);

    internal bool _isCanDetect = true;

    private bool _enemyDetected;
    private RaycastHit _hit;
    private Action<IEventBusEvent> _startDetected;
    private Action<IEventBusEvent> _stopDetected;

    public bool IsEnemyDetected => _enemyDetected;

    public bool IsCanDetect => _isCanDetect;

    protected override void Awake()
    {
        _startDetected = StartDetected;
        _stopDetected = StopDetected;
    }

    protected override void OnEnable()
    {
        EventBus.AddListener<EventClouseWindow>(_startDetected);
        EventBus.AddListener<OpenWindowEvent>(_stopDetected);
    }

    protected override void OnDisable()
    {
        EventBus.RemoveListener<EventClouseWindow>(_startDetected);
        EventBus.RemoveListener<OpenWindowEvent>(_stopDetected);
    }

    protected override void Start()
    {
        if (SavesDateStore.IsCompliteShootTutorial())
            SceneObject.SetActive(false);
    }

    public void StartDetected(IEventBusEvent _) => _isCanDetect = true;

    public void StopDetected(IEventBusEvent _) => _isCanDetect = false;

    /// <summary>The bot last seen ahead, or none.</summary>
    public Transform GetDetectedEnemy() => _enemyDetected && _hit.Collider != null ? _hit.Collider.Transform : null;

    protected override void Update()
    {
        if (!_isCanDetect)
            return;
        _enemyDetected = Physics.Raycast(Transform.Position, Transform.Forward, out _hit, detectDistance, enemyLayer, QueryTriggerInteraction.Ignore);
        if (!_enemyDetected)
            return;
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory != null && factory.Tutorial != null)
            factory.Tutorial.StartShootTutorial();
        SceneObject.SetActive(false);
    }
}
