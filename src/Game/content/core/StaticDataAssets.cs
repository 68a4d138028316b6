using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// Where things stand in each mode: player starts, finish points, ground-part spots and the cataclysms'
/// routes. Points are on the levels' ground (y 0) inside their 60 x 60 play area; templates are filled by
/// the level and player content that owns them.
/// </summary>
public static class StaticDataAssets
{
    public const string BabyPhase = ConfigService.BabyPhasePath;
    public const string Prison = "StaticData/PrisonStaticData";
    public const string MountainBalls = ConfigService.MountainBallsPath;
    public const string Room = ConfigService.RoomPath;

    public static void Register()
    {
        Resources.Register(ConfigService.GameFactoryPath, BuildFactory);
        Resources.Register(ConfigService.RedGreenLightPath, BuildRedGreenLight);
        Resources.Register(ConfigService.CataclysmPath, BuildCataclysms);
        Resources.Register(BabyPhase, () => new BabyPhaseStaticData
        {
            Name = "BabyPhaseStaticData",
            PlayerSpawnPoint = new Vector3(0f, 1f, -12f),
            FinishGamePoint = new Vector3(0f, 0f, 24f),
            SpawnPoints = BabyPhaseLevel.PartSpots(),
            LevelPrefab = Templates.Get(LevelNames.BabyPhase),
            PlayerPrefab = Templates.Get(CharacterTemplates.Player),
            BodyPrefab = Templates.Get(GroundPartTemplates.BabyBody),
            ArmPrefab = Templates.Get(GroundPartTemplates.BabyArm),
            LegPrefab = Templates.Get(GroundPartTemplates.BabyLeg),
        });
        Resources.Register(Prison, () => new PrisonStaticData
        {
            Name = "PrisonStaticData",
            PlayerSpawnPoint = new Vector3(0f, 1f, -6f),
            LevelPrefab = Templates.Get(LocationLevels.Prison),
            PlayerPrefab = Templates.Get(CharacterTemplates.Player),
        });
        Resources.Register(MountainBalls, () => new MountainBallsStaticData
        {
            Name = "MountainBallsStaticData",
            PlayerSpawnPoint = new Vector3(0f, 1f, -20f),
            LevelPrefab = Templates.Get(LocationLevels.MountainBalls),
            PlayerPrefab = Templates.Get(CharacterTemplates.Player),
        });
        Resources.Register(Room, () => new RoomStaticData
        {
            Name = "RoomStaticData",
            PlayerSpawnPoint = new Vector3(0f, 1f, 0f),
            LevelPrefab = Templates.Get(LocationLevels.Room),
            PlayerPrefab = Templates.Get(CharacterTemplates.Player),
        });
    }

    private static ConfigAsset BuildFactory()
    {
        var data = new GameFactoryStaticData
        {
            Name = "GameFactoryStaticData",
            PlayerSpawnPoint = new Vector3(0f, 1f, 0f),
            FinishGamePoint = new Vector3(0f, 0f, 26f),
            PlayerLavaSafeSpawnPoints = EpisodeLevel.SafeSpots(),
            DropSpawnRange = 1.5f,
            TutorialBodySpawnPos = new Vector3(0f, 0.5f, 4f),
            CountdownAdsManagerPrefab = Templates.Get(CountdownAdsTemplate.Name),
            PauseManagerPrefab = Templates.Get(FrameworkManagerTemplates.PauseManager),
            Tutorial = Templates.Get(TutorialTemplate.Name),
            BodyTutorialPrefab = Templates.Get(GroundPartTemplates.TutorialBody),
            LeaderboardManagerPrefab = Templates.Get(LeaderboardTemplates.Manager),
            PlayerPrefab = Templates.Get(CharacterTemplates.Player),
            VirtualCameraPrefab = Templates.Get(FollowCameraTemplate.Name),
            Phase1Prefab = Templates.Get(LevelNames.Phase1),
            Phase2Prefab = Templates.Get(LevelNames.Phase2),
            BodyPrefab = Templates.Get(GroundPartTemplates.Body),
            ArmPrefab = Templates.Get(GroundPartTemplates.Arm),
            LegPrefab = Templates.Get(GroundPartTemplates.Leg),
            CataclysmManagerPrefab = Templates.Get(CataclysmTemplates.CataclysmManagerPrefab),
            TornadoPrefab = Templates.Get(CataclysmTemplates.TornadoPrefab),
            MrSootPrefab = Templates.Get(CataclysmTemplates.MrSootPrefab),
            TsunamiPrefab = Templates.Get(CataclysmTemplates.TsunamiPrefab),
            LavaPrefab = Templates.Get(CataclysmTemplates.LavaPrefab),
            RedGreenLightPrefab = Templates.Get(RedGreenLightLevel.Name),
        };
        // Two rings keep parts spread over the whole play area without piling on the spawn; the levels
        // keep both rings clear of obstacles.
        data.SpawnPoints.AddRange(EpisodeLevel.PartSpots());
        return data;
    }

    private static ConfigAsset BuildRedGreenLight() => RedGreenLightLevel.Config();

    private static ConfigAsset BuildCataclysms() => new CataclysmStaticData
    {
        Name = "CataclysmStaticData",
        Phase1Cataclysms = { Cataclysm.Tornado, Cataclysm.Tsunami, Cataclysm.Lava },
        Phase2Cataclysms = { Cataclysm.Tornado, Cataclysm.Tsunami, Cataclysm.Lava, Cataclysm.MrSoot },
        CataclysmInterval = 45f,
        TornadoWayPoints = { new Vector3(-18f, 0f, -18f), new Vector3(18f, 0f, -18f), new Vector3(18f, 0f, 18f), new Vector3(-18f, 0f, 18f) },
        TornadoLifetime = 20f,
        TornadoSpeed = 5f,
        // Deep and slow enough that the floor floods some eighteen seconds after the banner: the walk from the
        // far side of the loop to a corner's top, after a bot's few seconds of reaction, takes about that long.
        LavaStartingPos = new Vector3(0f, -8f, 0f),
        // The sheet's top stops half a unit below the second episode's pillars and far below the corners.
        LavaEndPos = new Vector3(0f, 2f, 0f),
        LavaSpeed = 0.4f,
        // The wave wall is long along z and rolls toward growing x, ending once past the stop's x. It rises far
        // out at sea, some thirteen seconds from the western corners: time to see it coming and climb.
        TsunamiStartingPos = new Vector3(-120f, 0f, 0f),
        TsunamiEndPos = new Vector3(45f, 0f, 0f),
        TsunamiSpeed = 7f,
        MrSootLifetime = 18f,
        MrSootSpeed = 4f,
    };

    private static List<Vector3> Ring(int count, float radius, float height)
    {
        var points = new List<Vector3>(count);
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            points.Add(new Vector3(MathF.Sin(angle) * radius, height, MathF.Cos(angle) * radius));
        }
        return points;
    }
}
