using Engine;
using Game.Core;
using Game.Gameplay.World.Bots;

namespace Game.Gameplay.World;

/// <summary>
/// Fills the Red-Green-Light start area with bots as soon as the level is made, its spawn points in turn,
/// each bot listening to the level's lights.
/// </summary>
public sealed class RedGreenGameBotSpawner : SceneComponent
{
    // Set by the level template.
    public Transform[] _spawnPoints = Array.Empty<Transform>();
    public Template _botBehaviourPrefab;
    public RedGreenLightGame game;

    private int _currentBotIndex;
    private int _countSpawnBots = 12;
    private readonly List<RedGreenLightBotBehaviour> _bots = new();

    public IReadOnlyList<RedGreenLightBotBehaviour> Bots => _bots;

    protected override void Awake()
    {
        ServiceLocator.SetService(this);
        _countSpawnBots = LevelSpawnerConfig.CountSpawnBotsRedGreen;
        if (_countSpawnBots < 1 || _spawnPoints.Length == 0 || _botBehaviourPrefab == null)
            return;
        for (int i = 0; i < _countSpawnBots; i++)
        {
            var point = _spawnPoints[i % _spawnPoints.Length];
            var bot = EngineObject.Instantiate(_botBehaviourPrefab, point.Position, point.Rotation, Transform);
            var behaviour = bot.GetComponent<RedGreenLightBotBehaviour>();
            if (behaviour != null)
            {
                behaviour.Init(game);
                _bots.Add(behaviour);
            }
            var controller = bot.GetComponent<BotController>();
            if (controller != null)
                controller.Init(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ServiceLocator.Get<RedGreenGameBotSpawner>() == this)
            ServiceLocator.RemoveService<RedGreenGameBotSpawner>();
    }

    /// <summary>The running bot index, then one more.</summary>
    public int GetCurrentIndex() => _currentBotIndex++;
}
