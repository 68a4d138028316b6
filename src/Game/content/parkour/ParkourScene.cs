using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Engine.Navigation;
using Engine.UI;
using Game.Gameplay.Player;
using Game.Modes.Parkour;
using Vantor;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// "ParkourScene": the endless parkour world the menu's PARKOUR button enters. Sky, the player with its
/// follow camera, the level manager with its catalogue, the course's navigation for the follow bots, the
/// screens and HUD under their channels, and Escape back to the menu.
/// </summary>
public static class ParkourScene
{
    public const string Name = "ParkourScene";
    public const string ManagerName = "LevelManager";
    public const string BackScene = "MainMenu";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        OutdoorScene.Setup(new Color(0.5f, 0.52f, 0.6f), Color.FromHex("#9AD1F5"), 40f, 140f);
        var canvas = Canvas();

        var player = EngineObject.Instantiate(Templates.Get(ParkourElements.PlayerName), new Vector3(0f, 0.1f, 3f), Quaternion.Identity);
        FollowCamera(player);
        ParkourBoosters.AddToWorld(player);
        // Loaded once the player's wearer listens, so its saved look is put on at once.
        new SceneObject("ApplicatorLoader").AddComponent<Game.Cosmetics.Skins.ApplicatorLoader>().applicator = ObbySkinAssets.PlayerApplicator;

        var navigation = new SceneObject("CourseNavigation").AddComponent<NavMeshSurface>();
        navigation.BuildOnEnable = false;
        // The course alone is walked: the pieces are placed under the surface and only they are sampled.
        navigation.CollectChildrenOnly = true;

        // Filled in while inactive: the manager reads its catalogue and save keys on creation.
        var holder = new SceneObject(ManagerName);
        holder.SetActive(false);
        var manager = holder.AddComponent<LevelManager>();
        manager.worldName = ParkourAssets.WorldName;
        manager.currentWorldVariable = ParkourAssets.Load<StringVariable>(ParkourAssets.CurrentWorld);
        manager.levelsConfig = Resources.Load<LevelsConfig>(ParkourAssets.LevelsConfigPath);
        manager.elements.AddRange(ParkourElements.Elements);
        manager.firstTimeElements.AddRange(ParkourElements.FirstTimeElements);
        manager.checkpointTemplate = Templates.Get(ParkourElements.SmallCheckpoint);
        manager.coinTemplate = Templates.Get(ParkourElements.CoinName);
        manager.botTemplate = Templates.Get(ParkourElements.FollowBot);
        manager.partElementsCountMin = 3;
        manager.partElementsCountMax = 6;
        manager.oneDirectionSegmentLenght = 3;
        manager.maxDistanceToConnectPoints = 3f;
        manager.maxFollowBots = 2;
        manager.navMeshSurface = navigation;
        manager.courseParent = navigation.Transform;
        manager.playerTransform = ParkourAssets.Load<TransformVariable>(ParkourAssets.PlayerTransform);
        manager.currentCheckpointIndex = ParkourAssets.Load<IntVariable>(ParkourAssets.CurrentCheckpointIndex);
        manager.totalCheckpoints = ParkourAssets.Load<IntVariable>(ParkourAssets.TotalCheckpoints);
        manager.levelCompletedCount = ParkourAssets.Load<IntVariable>(ParkourAssets.LevelCompletedCount);
        manager.coinCollectedCount = ParkourAssets.Load<IntVariable>(ParkourAssets.CoinCollectedCount);
        manager.nextElementName = ParkourAssets.Load<StringVariable>(ParkourAssets.NextElementName);
        manager.activeLeaderboardsList = ParkourAssets.Load<StringListVariable>(ParkourAssets.ActiveLeaderboards);
        manager.levelLeaderboardsList.AddRange(ParkourScreens.Leaderboards);
        manager.onPlayerFailed = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.PlayerFailed);
        manager.onPlayerFinished = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.PlayerFinished);
        manager.skipCheckpointEvent = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.SkipCheckpoint);
        manager.teleportPlayerToCheckpoint = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.TeleportToCheckpoint);
        manager.checkpointChangedEvent = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.CheckpointChanged);
        manager.showFailedPopup = ParkourAssets.Load<UIVoidEventChannel>(ParkourAssets.ShowFailedPopup);
        manager.showVictoryPopup = ParkourAssets.Load<UIVoidEventChannel>(ParkourAssets.ShowVictoryPopup);
        manager.onCheckpointActivated = ParkourAssets.Load<LevelCheckpointEvent>(ParkourAssets.CheckpointActivated);
        manager.onElementActivated = ParkourAssets.Load<LevelElementTypeEvent>(ParkourAssets.ElementActivated);
        holder.SetActive(true);

        Screens(canvas);
        new SceneObject("SwitchBackToScene").AddComponent<SwitchBackToScene>().sceneName = BackScene;
        StartTrigger();
        FunnySkinFans();
        var initializer = new SceneObject("ParkourSceneInitializer").AddComponent<ParkourSceneInitializer>();
        initializer.levelManager = manager;
        initializer.levelCompletedCount = manager.levelCompletedCount;
        AdPacing(initializer);
    }

    // The world paces its own interstitials: the manager is started by the world's initialiser list, and
    // the auto-triggerer holds its request while a screen of the world is open.
    private static void AdPacing(ParkourSceneInitializer sceneInitializer)
    {
        // The screens' controller raises it while any of them is open.
        var screenShowed = LoadVariable<BoolVariable>(IsScreenShowed);
        var holder = new SceneObject("GameInitializer");
        var list = holder.AddComponent<GameInitializer>();
        // Started by the scene initialiser; on its own the component would go on to load another scene.
        list.Enabled = false;
        if (BrantelFramework.PauseManager.Instance == null)
        {
            sceneInitializer.ownPauseManager = EngineObject.Instantiate(Templates.Get(FrameworkManagerTemplates.PauseManager));
            list.initializableObjectList.Add(sceneInitializer.ownPauseManager);
        }
        var ads = InterstitialPacingContent.BuildManager(ObbyAssets.LoadVariable<IntVariable>(ObbyAssets.CoinsBalance));
        list.initializableObjectList.Add(ads.SceneObject);
        InterstitialPacingContent.BuildAutoTriggerer(holder, ads, new List<BoolVariable> { screenShowed });
        sceneInitializer.gameInitializer = list;
    }

    // Two fans in random funny skins cheer by the start platform.
    private static void FunnySkinFans() => FunnySkinRigs.PlaceFans();

    // Where the start platform lies: the player's first step in the world.
    private static void StartTrigger()
    {
        var so = new SceneObject("ProgressionStartTrigger");
        so.Transform.Position = new Vector3(0f, 1f, 3.5f);
        var box = so.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(8f, 2f, 7f);
        so.AddComponent<ProgressionStartTrigger>().currentWorld = ParkourAssets.Load<StringVariable>(ParkourAssets.CurrentWorld);
    }

    private static Canvas Canvas()
    {
        var so = new SceneObject("ParkourCanvas");
        so.AddComponent<RectTransform>();
        return UiBuild.ScreenCanvas(so);
    }

    private static void Screens(Canvas canvas)
    {
        var holder = new SceneObject("UIController");
        holder.SetActive(false);
        var controller = holder.AddComponent<UIController>();
        controller.context = Resources.Load<UISceneContext>(ParkourAssets.ContextPath);
        controller.levelCanvas = canvas;
        // On a canvas of its own above the screens it warns from.
        var popupCanvas = new SceneObject("ParkourPopupCanvas");
        var popupRt = popupCanvas.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(popupCanvas, sortingOrder: 10);
        controller.infoPopup = FrameworkPreviewScene.BuildPopup(popupRt);
        controller.onSceneLoadStarted = LoadChannel<VoidEventChannel>(SceneLoadStartedChannel);
        controller.closeAllScreensEvent = LoadChannel<UIVoidEventChannel>(CloseAllScreensChannel);
        controller.isScreenShowed = LoadVariable<BoolVariable>(IsScreenShowed);
        controller.playerMoveLocked = LoadVariable<BoolVariable>(PlayerMoveLock);
        controller.playerLookLocked = LoadVariable<BoolVariable>(PlayerCameraLock);
        holder.AddComponent<HudBehindScreens>().controller = controller;
        holder.SetActive(true);
    }

    private static void FollowCamera(SceneObject player)
    {
        var main = Camera.Main;
        if (main != null)
            player.GetComponent<CharacterStateController>().ExternalReference = main.Transform;
        var rig = EngineObject.Instantiate(Templates.Get(FollowCameraTemplate.Name));
        var cameraRoot = player.Transform.Find(CharacterTemplates.CameraRoot);
        var controller = rig.GetComponent<FollowCameraController>();
        controller.CameraFollowRoot = cameraRoot;
        var euler = cameraRoot.EulerAngles;
        controller.SetInitialYawPitch(euler.Y, euler.X);
        var vcam = rig.GetComponent<VirtualCamera>();
        vcam.Follow = cameraRoot;
        vcam.LookAt = cameraRoot;
    }
}
