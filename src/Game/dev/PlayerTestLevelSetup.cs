using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// Stands in for the start-up state and the factories on the player's test level: it makes the lock, input and
/// gesture services from their descriptions and ticks them each frame in that order, then brings in the
/// player (a green body wearing a red left arm and a red right leg), its follow camera and the on-screen
/// controls wired to the input service (the camera rig brings the pointer hider on Tab), and a row of characters of other
/// kinds facing the spawn.
/// </summary>
public class PlayerTestLevelSetup : SceneComponent
{
    public const BodyType PlayerKind = BodyType.Green;
    public const BodyType OtherKind = BodyType.Red;

    private UpdateLocalService updateService;

    public PlayerController Player { get; private set; }

    public FollowCameraController CameraController { get; private set; }

    public MobileButtons MobileButtons { get; private set; }

    public MoveLockService MoveLock { get; private set; }

    public CameraLockService CameraLock { get; private set; }

    public WebInputService Input { get; private set; }

    // On its first frame, so that the services tick before everything the setup brings in, as the game's
    // root (made long before any player) does.
    protected override void Start()
    {
        CreateServices();
        CreatePlayer();
        CreateCamera();
        CreateMobileInput();
        for (int i = 0; i < PlayerTestLevel.Lineup.Length; i++)
            CreateMannequin(PlayerTestLevel.Lineup[i], new System.Numerics.Vector3(-5.25f + i * 1.5f, 0f, 4f));
    }

    protected override void Update() => updateService.UpdateLocal();

    private void CreateServices()
    {
        var library = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath).DescriptionsLibrary;
        library.Init();
        updateService = new UpdateLocalService();
        MoveLock = library.GetMoveLockServiceDescription(ServiceIdentifierMap.MoveLockService).GetService;
        CameraLock = library.GetCameraLockServiceDescription(ServiceIdentifierMap.CameraLockService).GetService;
        Input = library.GetWebInputServiceDescription(ServiceIdentifierMap.WebInputServiceIdentifier).GetService;
        ServiceLocator.SetService<IMoveLockService>(MoveLock);
        ServiceLocator.SetService<ICameraLockService>(CameraLock);
        ServiceLocator.SetService(Input);
        ServiceLocator.SetService(new GameModeInfoService());
        ServiceLocator.SetService(new GameFactory());
        updateService.RegisterObject(MoveLock);
        updateService.RegisterObject(CameraLock);
        updateService.RegisterObject(Input);
        var gestures = library.GetGestureServiceDescription(ServiceIdentifierMap.GestureServiceIdentifier).GetService;
        ServiceLocator.SetService(gestures);
        updateService.RegisterObject(gestures);
    }

    private void CreatePlayer()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        var colors = Resources.Load<BodyColorStaticData>(BodyColorAssets.Path);
        var root = Instantiate(Templates.Get(CharacterTemplates.Player), PlayerTestLevel.SpawnPoint, System.Numerics.Quaternion.Identity);
        Player = root.GetComponent<PlayerController>();
        Player.Body.Construct(factory, colors, PlayerKind);
        root.GetComponent<HeadApplier>().TurnOnHead(PlayerKind);
        foreach (var slot in Enum.GetValues<PartType>())
        {
            var kind = slot == PartType.LeftHand || slot == PartType.RightLeg ? OtherKind : PlayerKind;
            Player.Body.AttachBodyPart(new BodyPart(slot, kind), isPlayer: true, isInit: true);
        }
        var main = Camera.Main;
        if (main != null)
            root.GetComponent<CharacterStateController>().ExternalReference = main.Transform;
    }

    private void CreateCamera()
    {
        var rig = Instantiate(Templates.Get(FollowCameraTemplate.Name));
        var cameraRoot = Player.Transform.Find(CharacterTemplates.CameraRoot);
        CameraController = rig.GetComponent<FollowCameraController>();
        CameraController.CameraFollowRoot = cameraRoot;
        var euler = cameraRoot.EulerAngles;
        CameraController.SetInitialYawPitch(euler.Y, euler.X);
        var vcam = rig.GetComponent<VirtualCamera>();
        vcam.Follow = cameraRoot;
        vcam.LookAt = cameraRoot;
    }

    private void CreateMobileInput()
    {
        MobileButtons = Instantiate(Templates.Get(MobileInputTemplate.Name)).GetComponent<MobileButtons>();
        Input.SetMobileButtons(MobileButtons);
        MobileButtons.Init();
        MobileButtons.JumpButton.OnClick.AddListener(Input.JumpButton.VirtualActivate);
        MobileButtons.AbilityButton.MyButton.OnClick.AddListener(Input.AbilityButton.VirtualActivate);
        Input.InteractButton.SetVirtualButton(MobileButtons.PickUpButton);
        Player.Joystick = MobileButtons.Joystick;
        // The test level has no remote tuning; it lets the ability button show so that it can be pressed.
        MobileButtons._isCanShowAbilityButton = true;
        Player.ChangeAbility(AbilityType.HandAbility);
    }

    // A standing character of one kind, whole, facing the spawn.
    private static void CreateMannequin(BodyType kind, System.Numerics.Vector3 position)
    {
        var character = Instantiate(Templates.Get(CharacterTemplates.Character), position, QuaternionUtil.Euler(0f, 180f, 0f));
        character.Name = "Character_" + kind;
        var body = character.GetComponent<Body>();
        body.Construct(ServiceLocator.Get<GameFactory>(), Resources.Load<BodyColorStaticData>(BodyColorAssets.Path), kind);
        foreach (var slot in Enum.GetValues<PartType>())
            body.AttachBodyPart(new BodyPart(slot, kind), isPlayer: false, isInit: true);
        character.GetComponent<HeadApplier>().TurnOnHead(kind);
    }
}
