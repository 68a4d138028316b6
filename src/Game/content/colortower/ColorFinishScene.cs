/*
 * Assembles the race scene in code when the scene is built under its registered name. Build lays
 * out the ground and the UI first, then the player and its spawner, and then the generator and
 * manager, which are filled in under an inactive holder and switched on together. The end-of-level
 * screens come last because they need the manager, the HUD and the result object. Components share
 * state through variables and event channels loaded by key from ColorRaceAssets, so both sides of
 * a link must use the same key.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Modes.ColorTower;
using Vantor;

namespace Game.Content;

/// <summary>
/// "ColorFinishScene": the straight race the menu's COLOR FINISH button enters. A start platform with its
/// grid of spawn points and the barrier across its front, the field of coloured rows built by the race's
/// generator beyond it, the floor far below that ends a fall, the scene's player with its spawner and
/// follow camera, the HUD and the screens, the race music, and Escape back to the menu.
/// </summary>
public static class ColorFinishScene
{
    public const string Name = "ColorFinishScene";
    public const string ManagerName = "ColorFinishManager";
    public const string StartBorderName = "StartBorder";

    /// <summary>
    /// Columns times rows gives 25 spawn points.
    /// </summary>
    public const int SpawnColumns = 5;
    public const int SpawnRows = 5;
    public const float SpawnSpacing = 2f;
    /// <summary>
    /// Depth of the floor's top surface below y 0, the level of the start platform's top.
    /// </summary>
    public const float FloorDepth = 8f;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        OutdoorScene.Setup(new Color(0.5f, 0.5f, 0.58f), Color.FromHex("#BDE0FE"), 50f, 190f);
        // Spans z -13.5 to -1.5 with its top at y 0, so the spawn grid, which runs from z -3.5 to
        // -11.5, fits on it.
        Platform("StartPlatform", new Vector3(0f, -0.25f, -7.5f), new Vector3(ColorRaceTemplates.FieldWidth + 2f, 0.5f, 12f), Color.FromHex("#CDB4DB"));
        // Stands on the platform's front edge, from y 0 to 2.4. It is kept in a variable because
        // the manager receives it as its start border.
        var border = Platform(StartBorderName, new Vector3(0f, 1.2f, -1.7f), new Vector3(ColorRaceTemplates.FieldWidth + 2f, 2.4f, 0.3f), Color.FromHex("#FFFFFF"));
        Floor();

        var canvas = ColorRaceUi.Canvas("ColorFinishCanvas");
        var hud = ColorRaceUi.BuildHud(canvas, null, ColorRaceAssets.Load<FloatVariable>(ColorRaceAssets.FinishElapsed), tower: false);
        ColorRaceUi.Screens(canvas, tower: false);
        var camera = EngineObject.Instantiate(Templates.Get(FollowCameraTemplate.Name)).GetComponent<VirtualCamera>();
        // Created before the spawner, which needs its Player component; the position is on the
        // platform, slightly above its top.
        var player = EngineObject.Instantiate(Templates.Get(ColorRaceTemplates.FieldPlayer), new Vector3(0f, 0.1f, -10f), Quaternion.Identity);
        var spawner = new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        spawner.playerFollowCamera = camera;
        spawner.player = player.GetComponent<Game.Cosmetics.Obby.Player>();

        // One navigation object serves both the generator and the manager, so they work on the
        // same data.
        var navData = new SceneObject("AINavigationData").AddComponent<AINavigationData>();
        navData.maxY = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.MaxY);
        // Parent for the generated field. It stays outside the inactive holder, so it is active
        // from the start.
        var field = new SceneObject("Field").Transform;

        var holder = new SceneObject(ManagerName);
        // Must come before the components are added: the generator and manager should not become
        // active while their references are still unset.
        holder.SetActive(false);
        var generator = new SceneObject("ColorFinishGenerator", holder.Transform).AddComponent<ColorFinishGenerator>();
        generator.colorsData = ColorRaceAssets.PaletteAsset;
        generator.rowTemplate = Templates.Get(ColorRaceTemplates.Row);
        generator.finish = Templates.Get(ColorRaceTemplates.FieldFinish);
        generator.towerParent = field;
        generator.navData = navData;

        var manager = holder.AddComponent<ColorFinishManager>();
        // The two refer to each other, so this link can be made only once both exist.
        generator.manager = manager;
        manager.colorFinishGenerator = generator;
        // Taken from the generator so that both use the same palette.
        manager.colorsData = generator.colorsData;
        manager.spawnPoints.AddRange(SpawnPoints());
        manager.playerSpawner = spawner;
        manager.easyBotTemplate = Templates.Get(ColorRaceTemplates.FieldBot("Easy"));
        manager.mediumBotTemplate = Templates.Get(ColorRaceTemplates.FieldBot("Medium"));
        manager.hardBotTemplate = Templates.Get(ColorRaceTemplates.FieldBot("Hard"));
        manager.easyBotsCount = ColorRaceAssets.EasyBots;
        manager.mediumBotsCount = ColorRaceAssets.MediumBots;
        manager.hardBotsCount = ColorRaceAssets.HardBots;
        manager.spawnedBots = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.SpawnedBots);
        manager.totalPlayers = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.TotalPlayers);
        manager.navData = navData;
        manager.coinTemplate = Templates.Get(ObbyTemplates.GemCoin);
        manager.coinSpacing = 5;
        manager.coinAmount = 1;
        manager.spawnCoinsOnStart = true;
        ColorRaceScenes.WireCycle(manager, hud);
        manager.waitingForRemoveBlockDuration = ColorRaceAssets.WaitingSeconds;
        // The cast drops any fraction, so 3.9 would become 3.
        manager.gameplayPauseDuraion = (int)ColorRaceAssets.PauseSeconds;
        // The same key as the value given to the HUD above, which ties the displayed time to the
        // manager's.
        manager.elapsedTimeToRemoveBlock = ColorRaceAssets.Load<FloatVariable>(ColorRaceAssets.FinishElapsed);
        manager.botNames = ColorRaceAssets.BotNames();
        manager.finishedBots = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.FinishedBots);
        manager.startBorder = border;
        manager.showTimerPopup = ColorRaceAssets.Load<UIVoidEventChannel>(ColorRaceAssets.ShowTimerPopup);
        manager.closePopup = ColorRaceAssets.Load<UIVoidEventChannel>(ColorRaceAssets.ClosePopup);
        // Activates generator and manager together, now that their fields are set.
        holder.SetActive(true);

        var result = ColorRaceScenes.Result(Name, ColorRaceAssets.FinishPlayerEntered, manager);
        ColorRaceUi.LevelEnd(canvas, hud, ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.PlayerFinishPosition), result);
        ColorRaceScenes.Music();
        new SceneObject("SwitchBackToScene").AddComponent<SwitchBackToScene>().sceneName = ColorTowerScene.BackScene;
    }

    /// <summary>The start grid, front row first, centre outwards along each row.</summary>
    public static List<Transform> SpawnPoints()
    {
        var points = new List<Transform>(SpawnColumns * SpawnRows);
        var parent = new SceneObject("SpawnPoints").Transform;
        for (int row = 0; row < SpawnRows; row++)
        for (int column = 0; column < SpawnColumns; column++)
        {
            var point = new SceneObject("SpawnPoint" + points.Count, parent);
            // The 2 is the middle index of five columns, which centres the grid on x 0; it has to
            // follow SpawnColumns. Rows go back from the barrier, so index 7 (row 1, column 2)
            // lies at x 0, z -5.5.
            point.Transform.Position = new Vector3((column - 2f) * SpawnSpacing, 0f, -3.5f - row * SpawnSpacing);
            points.Add(point.Transform);
        }
        return points;
    }

    // Far below the field: landing here is the end of a racer's run.
    private static void Floor()
    {
        // The box is 1 high, so the extra half unit puts its top exactly at -FloorDepth. In z it
        // covers -30 to 270.
        Platform("Floor", new Vector3(0f, -FloorDepth - 0.5f, 120f), new Vector3(80f, 1f, 300f), Color.FromHex("#6D597A"));
        var zone = new SceneObject("FloorZone");
        // The trigger is 2 high and centred 1 above the floor's top, so it fills y -8 to -6 and a
        // falling racer enters it before landing.
        zone.Transform.Position = new Vector3(0f, -FloorDepth + 1f, 120f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(80f, 2f, 300f);
        var lose = zone.AddComponent<ColorFinishFloor>();
        lose.OnPlayerLosed = ColorRaceAssets.Load<VoidEventChannel>(ColorRaceAssets.PlayerLosed);
        lose.ShowLosePopup = ColorRaceAssets.Load<UIVoidEventChannel>(ColorRaceAssets.ShowLosePopup);
    }

    /// <summary>
    /// Creates a solid box; position is its centre, so a surface lies half the height above it.
    /// </summary>
    private static SceneObject Platform(string name, Vector3 position, Vector3 size, Color color)
    {
        var box = PrimitiveObject.Create(PrimitiveType.Cube, name, color: color);
        box.Transform.Position = position;
        box.Transform.LocalScale = size;
        box.AddComponent<BoxCollider>();
        return box;
    }
}
