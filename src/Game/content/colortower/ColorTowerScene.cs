/*
 * Builds the colour tower race when the scene manager runs the registered build method. The static
 * world comes first (sky, ground, pillar), then the canvas, HUD and camera, because the later
 * wiring takes them as arguments. The navigation data gets its approach route next and is handed
 * to both the tower generator and the race manager. Those two sit under one inactive holder while
 * their fields are filled, and switching the holder on starts them. HUD, manager and generator
 * share state through variables loaded by asset name, so both sides of a link must use the same
 * constant. The result and level-end parts are attached after activation.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Modes.ColorTower;
using Game.Services;
using Vantor;

namespace Game.Content;

/// <summary>
/// "ColorTowerScene": the tower race the menu's COLOR TOWER button enters. A grass square with the spiral
/// of coloured steps round a pillar, the start grid of spawn points, the approach waypoints round the
/// tower to its first step, the manager with its generator and map, the follow camera, the HUD and the
/// screens, the race music, and Escape back to the menu.
/// </summary>
public static class ColorTowerScene
{
    /// <summary>
    /// Serves as the registration key and is also passed to the result setup, so both follow when
    /// it changes.
    /// </summary>
    public const string Name = "ColorTowerScene";
    public const string BackScene = "MainMenu";
    public const string ManagerName = "ColorTowerManager";

    /// <summary>The tower's foot, a step up from the grass.</summary>
    public static readonly Vector3 TowerBase = new(0f, 0.2f, 0f);

    /// <summary>
    /// Columns times rows gives the number of start places, 4 x 6 = 24. The 1.5 in SpawnPoints
    /// centres exactly four columns, so a new column count needs a new offset there, (columns - 1)
    /// / 2.
    /// </summary>
    public const int SpawnColumns = 4;
    public const int SpawnRows = 6;
    public const float SpawnSpacing = 1.4f;

    /// <summary>
    /// Hands over the build method without running it, so registering creates no objects.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        OutdoorScene.Setup(new Color(0.52f, 0.52f, 0.6f), Color.FromHex("#A2D2FF"), 45f, 150f);
        Ground();
        var pillar = PrimitiveObject.Create(PrimitiveType.Cylinder, "TowerPillar", color: Color.FromHex("#CDB4DB"));
        // Height of the last step above the grass: the foot's 0.2 plus 0.2 for each step. With 50
        // steps it would be 0.2 + 50 x 0.2 = 10.2.
        float top = TowerBase.Y + ColorRaceAssets.TowerStepCount * 0.2f;
        // Centre and vertical scale are both half of top, which for a cylinder two units tall
        // makes the pillar span from y = 0 up to top. With top = 10.2 the centre lies at 5.1 and
        // the scale is 5.1. Change the two together or the pillar floats or sinks.
        pillar.Transform.Position = new Vector3(TowerBase.X, top * 0.5f, TowerBase.Z);
        pillar.Transform.LocalScale = new Vector3(5.6f, top * 0.5f, 5.6f);
        var pillarCollider = pillar.AddComponent<CapsuleCollider>();
        // Collider sizes are in the pillar's local space, so the scale above widens the radius of
        // 0.5 to 0.5 x 5.6 = 2.8 in the world.
        pillarCollider.Radius = 0.5f;
        pillarCollider.Height = 2f;

        var canvas = ColorRaceUi.Canvas("ColorTowerCanvas");
        // The HUD is given the TowerElapsed variable that the manager also receives below as
        // elapsedTimeToRemoveBlock; that shared asset is their link, with no direct reference for
        // the time.
        var hud = ColorRaceUi.BuildHud(canvas, ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.TowerElapsed), null, tower: true);
        ColorRaceUi.Screens(canvas, tower: true);
        var camera = EngineObject.Instantiate(Templates.Get(FollowCameraTemplate.Name)).GetComponent<VirtualCamera>();

        var navData = new SceneObject("AINavigationData").AddComponent<AINavigationData>();
        navData.maxY = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.MaxY);
        // Fills the route before the generator and the manager receive this object and before they
        // are activated.
        Approach(navData);
        // Stands outside the inactive holder, so objects the generator puts under it do not hang
        // below the manager.
        var towerParent = new SceneObject("Tower").Transform;

        // Filled in while inactive: the manager builds the tower on creation.
        var holder = new SceneObject(ManagerName);
        holder.SetActive(false);
        // A child of the holder, so it stays inactive along with the manager until both are fully
        // wired.
        var generator = new SceneObject("TowerGenerator", holder.Transform).AddComponent<TowerGenerator>();
        generator.Transform.Position = TowerBase;
        generator.colorsData = ColorRaceAssets.PaletteAsset;
        generator.stepTemplate = Templates.Get(ColorRaceTemplates.Step);
        generator.finish = Templates.Get(ColorRaceTemplates.TowerFinish);
        generator.towerParent = towerParent;
        generator.ObjectsVar = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.TowerSteps);
        generator.finishForwardOffset = 1.3f;
        generator.navData = navData;

        var manager = holder.AddComponent<ColorTowerManager>();
        // Generator and manager refer to each other, so one link has to be set after both exist.
        // Both links must be in place before the holder is activated.
        generator.manager = manager;
        manager.towerGenerator = generator;
        manager.colorsData = generator.colorsData;
        // List order is the spawn index: index 0 is the first column of the row nearest the tower.
        manager.spawnPoints.AddRange(SpawnPoints());
        manager.playerTemplate = Templates.Get(ColorRaceTemplates.TowerPlayer);
        manager.playerSpawnIndex = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.TowerPlayerSpawnIndex);
        manager.PlayerVariable = ColorRaceAssets.Load<TransformVariable>(ColorRaceAssets.TowerPlayer);
        manager.skinsCamera = camera;
        manager.easyBotTemplate = Templates.Get(ColorRaceTemplates.TowerBot("Easy"));
        manager.mediumBotTemplate = Templates.Get(ColorRaceTemplates.TowerBot("Medium"));
        manager.hardBotTemplate = Templates.Get(ColorRaceTemplates.TowerBot("Hard"));
        manager.easyBotsCount = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.TowerEasyBots);
        manager.mediumBotsCount = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.TowerMediumBots);
        manager.hardBotsCount = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.TowerHardBots);
        manager.spawnedBots = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.SpawnedBots);
        manager.totalPlayers = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.TotalPlayers);
        manager.navData = navData;
        manager.coinTemplate = Templates.Get(ObbyTemplates.GemCoin);
        manager.coinSpacing = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.TowerCoinSpacing);
        ColorRaceScenes.WireCycle(manager, hud);
        manager.waitingForRemoveBlockDuration = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.TowerWaitingDuration);
        manager.elapsedTimeToRemoveBlock = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.TowerElapsed);
        manager.gameplayPauseDuraion = ColorRaceAssets.Load<FloatVariable>(ColorRaceAssets.TowerPauseDuration);
        manager.OnBotSpawnStarted = ColorRaceAssets.Load<VoidEventChannel>(ColorRaceAssets.OnBotSpawnStarted);
        manager.closeBotsPopup = ColorRaceAssets.Load<UIVoidEventChannel>(ColorRaceAssets.CloseBotsPopup);
        // Activation has to follow the last field assignment on the generator and the manager,
        // since creation work starts here and would otherwise meet unset fields.
        holder.SetActive(true);

        // Built after activation, so the manager passed here, and its playerPosition read on the
        // next line, are in the state the start-up left them in.
        var result = ColorRaceScenes.Result(Name, ColorRaceAssets.TowerPlayerEntered, manager);
        ColorRaceUi.LevelEnd(canvas, hud, manager.playerPosition, result);
        ColorRaceScenes.Music();
        new SceneObject("SwitchBackToScene").AddComponent<SwitchBackToScene>().sceneName = BackScene;
    }

    /// <summary>The start grid in front of the first step, nearest row first.</summary>
    public static List<Transform> SpawnPoints()
    {
        var points = new List<Transform>(SpawnColumns * SpawnRows);
        var parent = new SceneObject("SpawnPoints").Transform;
        for (int row = 0; row < SpawnRows; row++)
        for (int column = 0; column < SpawnColumns; column++)
        {
            var point = new SceneObject("SpawnPoint" + points.Count, parent);
            // Columns are centred on x = 5, the same x as the Entry and Foot waypoints, and rows
            // run away from the tower along negative z. Point 5 is row 1, column 1: x = 5 + (1 -
            // 1.5) x 1.4 = 4.3 and z = -6 - 1.4 = -7.4. The last row lies at z = -13, still on the
            // grass.
            point.Transform.Position = new Vector3(TowerBase.X + 5f + (column - 1.5f) * SpawnSpacing, 0f, TowerBase.Z - 6f - row * SpawnSpacing);
            points.Add(point.Transform);
        }
        return points;
    }

    // Waypoints round the tower to the foot of the first step: wherever a bot lands, the nearest one leads it there.
    private static void Approach(AINavigationData navData)
    {
        // The map stores for each waypoint the one that follows it, giving a single chain: Ring1
        // to Ring7, then Entry, then Foot. Foot has no entry of its own, which marks the end of
        // the route.
        var parent = new SceneObject("ApproachPath").Transform;
        Transform previous = null;
        // Seven points at 45 degree steps, from 45 to 315, on a circle of radius 9. The eighth, at
        // 0 degrees, is left out, so the ring stays open and a walker is led one way round instead
        // of circling for ever.
        for (int k = 1; k <= 7; k++)
        {
            float a = k * 45f * Mathf.Deg2Rad;
            var point = Waypoint(parent, "Ring" + k, new Vector3(TowerBase.X + MathF.Cos(a) * 9f, 0f, TowerBase.Z + MathF.Sin(a) * 9f));
            // The first pass has no predecessor, so nothing leads to Ring1; later passes link the
            // point before to the new one.
            if (previous != null)
                navData.pathToTowerMap[previous] = point;
            previous = point;
        }
        var entry = Waypoint(parent, "Entry", new Vector3(TowerBase.X + 5f, 0f, TowerBase.Z - 3.5f));
        var foot = Waypoint(parent, "Foot", new Vector3(TowerBase.X + 5f, 0f, TowerBase.Z - 1.3f));
        // After the loop, previous holds Ring7, at about (6.4, -6.4) from the tower's centre, the
        // ring point closest to Entry. This must stay below the loop.
        navData.pathToTowerMap[previous] = entry;
        navData.pathToTowerMap[entry] = foot;
    }

    /// <summary>
    /// Creates an empty object with a position; its transform is both key and value in the route
    /// map, so each waypoint needs its own object.
    /// </summary>
    private static Transform Waypoint(Transform parent, string name, Vector3 position)
    {
        var point = new SceneObject(name, parent);
        point.Transform.Position = position;
        return point.Transform;
    }

    /// <summary>
    /// With a unit cube, the scale of 1 and the centre at y = -0.5 put the upper face at y = 0, the
    /// height used for spawn points and waypoints. It reaches from -20 to 20 in x and from -26 to
    /// 18 in z, which holds the radius 9 ring and the whole start grid.
    /// </summary>
    private static void Ground()
    {
        var ground = PrimitiveObject.Create(PrimitiveType.Cube, "Ground", color: Color.FromHex("#7BC96F"));
        ground.Transform.Position = new Vector3(0f, -0.5f, -4f);
        ground.Transform.LocalScale = new Vector3(40f, 1f, 44f);
        ground.AddComponent<BoxCollider>();
    }
}
