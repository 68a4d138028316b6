using BrantelFramework;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// Stands in for the start-up and load states on a level preview: makes the lock and input services, the
/// mode info, the configuration service and the game factory, then lets the factory build the round (level,
/// player, ground parts) the way the load states do, and marks the tornado's way points.
/// </summary>
public sealed class LevelPreviewSetup : SceneComponent
{
    public const BodyType PlayerKind = BodyType.Green;

    private static readonly Color WayPointColor = new(0.25f, 0.45f, 1f, 0.6f);

    private UpdateLocalService _updateService;

    public SceneId Mode { get; set; } = SceneId.Phase1;

    public GameFactory Factory { get; private set; }

    public WebInputService Input { get; private set; }

    protected override void Start()
    {
        var library = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath).DescriptionsLibrary;
        library.Init();
        _updateService = new UpdateLocalService();
        var moveLock = library.GetMoveLockServiceDescription(ServiceIdentifierMap.MoveLockService).GetService;
        var cameraLock = library.GetCameraLockServiceDescription(ServiceIdentifierMap.CameraLockService).GetService;
        Input = library.GetWebInputServiceDescription(ServiceIdentifierMap.WebInputServiceIdentifier).GetService;
        ServiceLocator.SetService<IMoveLockService>(moveLock);
        ServiceLocator.SetService<ICameraLockService>(cameraLock);
        ServiceLocator.SetService(Input);
        var info = new GameModeInfoService();
        info.SetMode(Mode);
        ServiceLocator.SetService(info);
        var config = ServiceLocator.Get<ConfigService>();
        if (config == null)
        {
            config = new ConfigService();
            config.Init();
            ServiceLocator.SetService(config);
        }
        _updateService.RegisterObject(moveLock);
        _updateService.RegisterObject(cameraLock);
        _updateService.RegisterObject(Input);

        // A factory registered before the scene (a test's, say) builds the round instead of a plain one.
        Factory = ServiceLocator.Get<GameFactory>();
        if (Factory == null)
        {
            Factory = new GameFactory();
            ServiceLocator.SetService(Factory);
        }
        Factory.Init();
        if (Mode == SceneId.BabyPhase)
        {
            var baby = config.GetBabyPhaseStaticData();
            Factory.CreateLevel(baby.LevelPrefab);
            Factory.CreatePlayer(baby.PlayerPrefab, PlayerKind, baby.PlayerSpawnPoint);
        }
        else
        {
            if (Mode == SceneId.Phase1) Factory.CreatePhase1Level();
            else Factory.CreatePhase2Level();
            Factory.CreatePlayer(PlayerKind);
        }
        Factory.CreateBodyPartsOnMap(PlayerKind);
        if (Mode != SceneId.BabyPhase)
            MarkTornadoWayPoints(config.GetCataclysmStaticData());
    }

    /// <summary>Shows where the tornado will travel: a blue ball of radius 1 on each of its way points.</summary>
    private static void MarkTornadoWayPoints(CataclysmStaticData data)
    {
        if (data == null)
            return;
        for (int i = 0; i < data.TornadoWayPoints.Count; i++)
        {
            var marker = PrimitiveObject.Create(PrimitiveType.Sphere, "TornadoWayPoint" + i, color: WayPointColor);
            marker.Transform.Position = data.TornadoWayPoints[i];
            marker.Transform.LocalScale = new System.Numerics.Vector3(2f);
            marker.AddComponent<TornadoWayPoint>();
        }
    }

    protected override void Update() => _updateService.UpdateLocal();

    protected override void OnDestroy()
    {
        if (Factory != null)
            Factory.Cleanup();
    }
}
