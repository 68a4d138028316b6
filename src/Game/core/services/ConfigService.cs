/*
 * Loads the game's data assets by path in Init and hands them out through getters that do no
 * loading of their own. Init has to run first: until then the trail lookup finds nothing and the
 * asset references are null. Trails are indexed by purchase id, while the other assets are single
 * objects held in one field each. CharacterService reaches this class through ServiceLocator for
 * its body type lists and window settings. GetPlayerSpawnPoint picks the asset by scene, so a
 * missing one fails just for the scenes that read it.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.UI;

namespace Game.Core;

/// <summary>
/// The main game's static configuration, loaded from the resource folders once at start-up and read-only
/// afterwards. A missing asset leaves its reference empty, so its first user fails rather than start-up.
/// </summary>
public class ConfigService : IInitializable
{
    /// <summary>
    /// A folder, not an asset: Init loads every TrailConfig found under it, whereas the paths below
    /// each name a single asset.
    /// </summary>
    public const string TrailsFolder = "StaticData/Configs/Trails";
    public const string BodyColorPath = "StaticData/BodyColorStaticData";
    public const string BodyTypesPerLevelPath = "StaticData/BodyTypesPerLevelStaticData";
    public const string GameFactoryPath = "StaticData/GameFactoryStaticData";
    public const string RedGreenLightPath = "StaticData/RedGreenLightConfig";
    public const string BabyPhasePath = "StaticData/BabyPhaseStaticData";
    public const string MountainBallsPath = "StaticData/MountainBallsStaticData";
    public const string RoomPath = "StaticData/RoomStaticData";
    public const string CataclysmPath = "StaticData/CataclysmStaticData";
    public const string CharacterSelectWindowConfigPath = "StaticData/Configs/CharacterSelectMenu/CharacterSelectWindowConfig";

    /// <summary>
    /// Keyed by the trail's Purchase.ID, the same id GetTrailConfig takes.
    /// </summary>
    private readonly Dictionary<int, TrailConfig> trails = new();
    private BodyColorStaticData colorStaticData;
    private BodyTypesPerLevelStaticData bodyTypesPerLevelStaticData;
    /// <summary>
    /// Also the fallback of GetPlayerSpawnPoint, so scenes without an arm in its switch depend on
    /// this asset being present.
    /// </summary>
    private GameFactoryStaticData factoryStaticData;
    private RedGreenLightConfig redGreenLightConfig;
    private BabyPhaseStaticData babyPhaseStaticData;
    private MountainBallsStaticData mountainBallsStaticData;
    private RoomStaticData roomStaticData;
    /// <summary>
    /// GetPlayerSpawnPoint does not read this asset; it is reached through GetCataclysmStaticData
    /// alone.
    /// </summary>
    private CataclysmStaticData cataclysmStaticData;
    private CharacterSelectWindowConfig characterSelectWindowConfig;

    public bool IsInitialized { get; private set; }

    /// <summary>Loads every asset; two trails with one id are a data error and fail the call.</summary>
    public void Init()
    {
        // Lets Init run again: with the old entries still in place, the first trail would be taken
        // for a duplicate of itself.
        trails.Clear();
        foreach (var trail in Resources.LoadAll<TrailConfig>(TrailsFolder))
        {
            int id = trail.Purchase.ID;
            // TryAdd leaves the first trail in place, so the message can name both. The throw
            // comes before the loads below, so on a first run the other assets stay null.
            if (!trails.TryAdd(id, trail))
                throw new InvalidOperationException($"[ConfigService] Trails '{trails[id].Name}' and '{trail.Name}' share the id {id}");
        }
        colorStaticData = Resources.Load<BodyColorStaticData>(BodyColorPath);
        bodyTypesPerLevelStaticData = Resources.Load<BodyTypesPerLevelStaticData>(BodyTypesPerLevelPath);
        factoryStaticData = Resources.Load<GameFactoryStaticData>(GameFactoryPath);
        redGreenLightConfig = Resources.Load<RedGreenLightConfig>(RedGreenLightPath);
        babyPhaseStaticData = Resources.Load<BabyPhaseStaticData>(BabyPhasePath);
        mountainBallsStaticData = Resources.Load<MountainBallsStaticData>(MountainBallsPath);
        roomStaticData = Resources.Load<RoomStaticData>(RoomPath);
        cataclysmStaticData = Resources.Load<CataclysmStaticData>(CataclysmPath);
        characterSelectWindowConfig = Resources.Load<CharacterSelectWindowConfig>(CharacterSelectWindowConfigPath);
        // Set last, so a first call that fails on a duplicate trail leaves it false.
        IsInitialized = true;
    }

    /// <summary>
    /// An unknown id gives null, not an exception, so callers have to check the result.
    /// </summary>
    public TrailConfig GetTrailConfig(int id) => trails.TryGetValue(id, out var trail) ? trail : null;

    /// <summary>
    /// Null means the type has no sprite in the loaded asset. If the asset itself is missing, the
    /// call throws instead.
    /// </summary>
    public Sprite GetFizzetFaceSprite(BodyType type) => colorStaticData.Sprites.TryGetValue(type, out var sprite) ? sprite : null;

    /// <summary>
    /// CharacterService accepts a character found either in this list or in the optional one, so a
    /// body type needs to be in just one of them.
    /// </summary>
    public List<BodyType> GetAvailableBodyTypes(SceneId scene) => bodyTypesPerLevelStaticData.GetTypesForLevel(scene);

    public List<BodyType> GetOptionalBodyTypes(SceneId scene) => bodyTypesPerLevelStaticData.GetOptionalForLevel(scene);

    /// <summary>
    /// Like the other plain getters here, returns the loaded object itself, so a change made by one
    /// caller would be seen by the rest.
    /// </summary>
    public GameFactoryStaticData GetFactoryStaticData() => factoryStaticData;

    public RedGreenLightConfig GetRedGreenLightConfig() => redGreenLightConfig;

    public BabyPhaseStaticData GetBabyPhaseStaticData() => babyPhaseStaticData;

    public MountainBallsStaticData GetMountainBallsStaticData() => mountainBallsStaticData;

    public RoomStaticData GetRoomStaticData() => roomStaticData;

    public BodyColorStaticData GetColorStaticData() => colorStaticData;

    public BodyTypesPerLevelStaticData GetBodyTypesPerLevelStaticData() => bodyTypesPerLevelStaticData;

    public CataclysmStaticData GetCataclysmStaticData() => cataclysmStaticData;

    /// <summary>
    /// CharacterService asks for this on each access and keeps no copy of the reference, so it
    /// picks up the new object if Init runs again.
    /// </summary>
    public CharacterSelectWindowConfig GetCharacterSelectWindowConfig() => characterSelectWindowConfig;

    /// <summary>The player's start in a mode; modes without data of their own start at the main factory's point.</summary>
    public Vector3 GetPlayerSpawnPoint(SceneId sceneId) => sceneId switch
    {
        SceneId.RedGreenLight => redGreenLightConfig.PlayerSpawnPosition,
        SceneId.BabyPhase => babyPhaseStaticData.PlayerSpawnPoint,
        SceneId.MountainBalls => mountainBallsStaticData.PlayerSpawnPoint,
        SceneId.Room => roomStaticData.PlayerSpawnPoint,
        _ => factoryStaticData.PlayerSpawnPoint,
    };
}
