/*
 * Registers two builders that assemble characters in code: a bare body with a shadow, and the full
 * player. The player is put together in layers on one root: physics and movement first, then the
 * model, then stun, control, abilities, death, sounds and boosts. Later components are handed
 * references to earlier ones, so the order of the steps matters. Variables, counters and event
 * channels are loaded by path, and several components are tied together by being given the same
 * one. The small helpers at the end make the child objects for sounds, effects and markers.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Gameplay.Player;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// The character template family: "Character" is the bare primitive body (model, body, heads, poser) that
/// others dress, "Player" adds the character actor with its normal movement fed from the shared input data,
/// the player controller, boosts, hits and stun, and the "Camera Root" the follow camera turns.
/// </summary>
public static class CharacterTemplates
{
    public const string Character = "Character";
    public const string Player = "Player";
    public const string PlayerTag = "Player";
    public const string CameraRoot = "Camera Root";

    /// <summary>The player's own layer, so that the bots' aim and blows can pick it out from the level.</summary>
    public const int PlayerLayer = 10;

    public const float CapsuleRadius = 0.4f;
    /// <summary>
    /// The capsule is centred at half this height, so it spans 0 to 2 above the root and the root's
    /// origin lies at the feet.
    /// </summary>
    public const float CapsuleHeight = 2f;
    public const float ShadowRadius = 0.5f;

    /// <summary>How far below the floor the player may drop before it counts as fallen out of the level.</summary>
    public const float FallBelowFloor = 5f;

    /// <summary>How hard a running player kicks a ball it runs into, per unit of distance between them.</summary>
    public const float PushStrength = 40f;

    /// <summary>
    /// The animator comes first because both builders reach CharacterModel.Build, which loads the
    /// controller from the path registered here.
    /// </summary>
    public static void Register()
    {
        CharacterAnimatorAssets.Register();
        Templates.Register(Character, BuildCharacter);
        Templates.Register(Player, BuildPlayer);
    }

    /// <summary>
    /// Adds no collider, rigid body or actor and does not call CharacterModel.Drive. Until a
    /// template that dresses this body does so, the animation feed has no source of movement and
    /// reports zero speed, which leaves the character idle.
    /// </summary>
    private static SceneObject BuildCharacter()
    {
        var root = new SceneObject(Character);
        CharacterModel.Build(root);
        BlobShadows.Add(root, ShadowRadius);
        return root;
    }

    /// <summary>
    /// Builds the whole player on one root and returns it. Locals such as body, actor, movement and
    /// inputData are passed on to many components, so a replaced component must be replaced in each
    /// place that receives it.
    /// </summary>
    private static SceneObject BuildPlayer()
    {
        var root = new SceneObject(Player) { Tag = PlayerTag, Layer = PlayerLayer };
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        capsule.Center = new Vector3(0f, CapsuleHeight * 0.5f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        // Without this, collisions could tip the capsule over; turning is left to code.
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        // Gravity is the actor's while it walks; the body falls on its own only in a free fall.
        rb.UseGravity = false;
        var actor = root.AddComponent<CharacterActor>();
        var stateController = root.AddComponent<CharacterStateController>();
        stateController.MovementReferenceMode = MovementReferenceMode.External;
        root.AddComponent<CharacterBrain>();
        var movement = root.AddComponent<NormalMovement>();
        // The same input data goes to the handler, the controller and PCInput, which is how they
        // share one state of the controls.
        var inputData = Resources.Load<InputData>(PlayerAssets.InputDataPath);
        var handler = root.AddComponent<ScriptableInputHandler>();
        handler.inputData = inputData;

        // Build also adds the animator, its feed and the poser to the root, and body.animator is
        // the one used by everything below. Don't add another animator here.
        var body = CharacterModel.Build(root);
        BlobShadows.Add(root, ShadowRadius);

        // Sits just above the head bone's 1.55 and is pitched 15 degrees. As a child of the root
        // it moves along with the player.
        var cameraRoot = new SceneObject(CameraRoot, root.Transform);
        cameraRoot.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        cameraRoot.Transform.LocalRotation = QuaternionUtil.Euler(15f, 0f, 0f);

        var damage = root.AddComponent<DamageHandler>();
        var immortal = root.AddComponent<ImmortalEffect>();
        var stun = root.AddComponent<StunEffect>();
        stun._timeStan = 2f;
        var stunFx = new SceneObject("StunParticle", root.Transform);
        // Just above the top of the capsule, which ends at 2.
        stunFx.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
        var particle = stunFx.AddComponent<ParticleSystem>();
        particle.PlayOnAwake = false;
        particle.StartSize = 0.15f;
        particle.StartSpeed = 0.6f;
        particle.StartLifetime = 0.6f;
        // At 20 a second and a lifetime of 0.6 seconds, about 12 particles are alive at a time.
        particle.RateOverTime = 20f;
        particle.StartColor = new Color(1f, 0.9f, 0.2f);
        stun._stunParticle = particle;
        // Drive looks up the actor, brain, rigid body and stun once and stores them, so it must
        // follow all four. Called before the StunEffect was added, it would store null and the
        // stunned animation would never play.
        CharacterModel.Drive(root);

        var playerAnimator = root.AddComponent<PlayerAnimator>();
        playerAnimator.animator = body.animator;
        var corrector = root.AddComponent<PlanarSpeedAnimationCorrector>();
        corrector.animator = body.animator;
        corrector.characterActor = actor;

        var controller = root.AddComponent<PlayerController>();
        controller.body = body;
        controller.normalMovement = movement;
        controller.characterActor = actor;
        controller.inputHandler = handler;
        controller.inputData = inputData;
        controller.actorAnimator = body.animator;
        controller.playerAnimator = playerAnimator;
        controller._damageHandler = damage;
        controller._immortalEffect = immortal;
        controller._stunEffect = stun;
        var abilities = root.AddComponent<PlayerAbilityController>();
        abilities._damageHandler = damage;
        // The target argument is a bit mask, not a layer number, hence the shift. The speed
        // counter comes from the same path as the one given to PlayerBoosts below.
        abilities._baseAbilitys = AbilityTemplates.Build(root, damage, 1 << PathFollowerBotTemplate.BotLayer, isPlayer: true, waves: 2,
            Resources.Load<FloatModifiableCounter>(PlayerBoostAssets.SpeedCounterPath));
        controller._abilityController = abilities;
        controller.isShieldBoosterOn = LoadVariable<BoolVariable>(RewardBoosterAssets.ShieldBoosterOn);
        controller.trails = PlayerGearTemplates.AddTrail(root);
        // Body and controller hold the same trail, so the body can adjust what the controller
        // uses.
        body.trails = controller.trails;
        controller.flying = PlayerGearTemplates.AddFlying(root, controller, handler);
        GrabHookTemplates.AddTo(root, body, movement);
        HintAssets.AddTo(root, body);
        controller.playerWin = root.AddComponent<PlayerWin>();
        controller.playerWin.checkWinEvent = LoadChannel<CheckWinEvent>(WinCheckChannel);
        var death = root.AddComponent<PlayerDeath>();
        death.playerBody = body;
        // The death handler reads the same shield variable as the controller, so both see one
        // shield state.
        death.isShieldBoosterOn = controller.isShieldBoosterOn;
        death.actor = actor;
        death._playerController = controller;
        // Dropping this far below the floor (off the island, into the sea) fails the player, and the
        // failed channel is the death's fall channel: the player comes back at its reset point.
        var parkour = root.AddComponent<ParkourPlayer>();
        parkour.actor = actor;
        parkour.controller = stateController;
        parkour.movementState = movement;
        parkour.failedState = root.AddComponent<FailedPlayerState>();
        parkour.playerTransform = Resources.Load<TransformVariable>(PlayerAssets.PlayerTransformPath);
        parkour.currentElementName = Resources.Load<StringVariable>(PlayerAssets.CurrentElementNamePath);
        parkour.onCoinCollected = Resources.Load<VoidEventChannel>(PlayerAssets.CoinCollectedChannelPath);
        parkour.spawnAudioSource = Sound(root, "SpawnSound", PlayerAssets.SpawnSoundPath);
        parkour.failedAudioSource = Sound(root, "FailedSound", PlayerAssets.FailedSoundPath);
        parkour.collectedAudioSource = Sound(root, "CollectedSound", PlayerAssets.CollectedSoundPath);
        parkour.spawnedFX = Burst("SpawnedFX", root.Transform, new Color(0.5f, 0.9f, 1f));
        parkour.failedFX = Burst("FailedFX", root.Transform, new Color(1f, 0.35f, 0.25f));
        parkour.pushStrength = PushStrength;
        // The model child, not the root: acting on it leaves the root's collider and scripts
        // alone.
        parkour.visual = body.rootModel.SceneObject;
        parkour.failHeightOffset = FallBelowFloor;
        parkour.failCount = Resources.Load<IntVariable>(PlayerAssets.FailCountPath);
        parkour.failedEvent = Resources.Load<VoidEventChannel>(PlayerAssets.FallDeathChannelPath);
        // Death and parkour need each other's pieces, so these two fields wait until parkour
        // exists and its failedEvent is loaded.
        death.parkourPlayer = parkour;
        death.playerDeathByFallingEvent = parkour.failedEvent;
        var sounds = root.AddComponent<PlayerSounds>();
        sounds.actor = actor;
        sounds.movement = movement;
        sounds.jumpSource = Sound(root, "JumpSound", PlayerAssets.JumpSoundPath);
        sounds.landSource = Sound(root, "LandSound", PlayerAssets.LandSoundPath);
        sounds.screamSource = Sound(root, "ScreamSound", PlayerAssets.ScreamSoundPath);
        // Starts without a clip of its own; the step sounds are in stepClips.
        sounds.footstepSource = Sound(root, "FootstepSound", null);
        sounds.stepClips = new[] { Resources.Load<AudioClip>(PlayerAssets.StepSoundPath) };
        sounds.sfxVolume = LoadVariable<FloatVariable>(UISoundVolume);
        // These calls need sfxVolume to be loaded already, as each changer keeps the variable it
        // is given here.
        FollowEffectsVolume(sounds.jumpSource, sounds.sfxVolume);
        FollowEffectsVolume(sounds.landSource, sounds.sfxVolume);
        FollowEffectsVolume(sounds.screamSource, sounds.sfxVolume);
        FollowEffectsVolume(parkour.collectedAudioSource, sounds.sfxVolume);
        root.AddComponent<PCInput>().inputData = inputData;
        var score = root.AddComponent<PlayerScoreForPartCollected>();
        score._playerController = controller;
        score._playerScore = LoadVariable<PlayerScoreVariable>(PlayerScore);
        controller.compas = TutorialMarkers.AddCompas(root.Transform, new Vector3(0f, 2.3f, 0f));
        controller._enemyDetected = Marker("EnemyDetector", root.Transform, new Vector3(0f, 1f, 0f)).AddComponent<EnemyDetected>();
        // Again a mask of the bot layer alone, so the player's own layer is not included.
        controller._enemyDetected.enemyLayer = 1 << PathFollowerBotTemplate.BotLayer;
        // Four units along the root's local Z, so the point turns and moves with the player.
        controller.botTutorialPos = Marker("BotTutorialPos", root.Transform, new Vector3(0f, 0f, 4f)).Transform;

        var boosts = root.AddComponent<PlayerBoosts>();
        boosts.normalMovement = movement;
        // The three effects differ only in name and colour and start switched off.
        boosts.speedBoostEffect = Effect("SpeedBoostEffect", root.Transform, new Color(1f, 0.85f, 0.2f, 0.35f));
        boosts.jumpBoostEffect = Effect("JumpBoostEffect", root.Transform, new Color(0.3f, 1f, 0.4f, 0.35f));
        boosts.shieldBoostEffect = Effect("ShieldBoostEffect", root.Transform, new Color(0.3f, 0.6f, 1f, 0.35f));
        boosts.speedRewardedStarted = LoadChannel<VoidEventChannel>(PlayerBoostAssets.SpeedStarted);
        boosts.speedRewardedEnded = LoadChannel<VoidEventChannel>(PlayerBoostAssets.SpeedEnded);
        boosts.jumpRewardedStarted = LoadChannel<VoidEventChannel>(PlayerBoostAssets.JumpStarted);
        boosts.jumpRewardedEnded = LoadChannel<VoidEventChannel>(PlayerBoostAssets.JumpEnded);
        boosts.shieldRewardedStarted = LoadChannel<VoidEventChannel>(PlayerBoostAssets.ShieldStarted);
        boosts.shieldRewardedEnded = LoadChannel<VoidEventChannel>(PlayerBoostAssets.ShieldEnded);
        boosts.playerSpeedCounter = Resources.Load<FloatModifiableCounter>(PlayerBoostAssets.SpeedCounterPath);
        boosts.playerJumpCounter = Resources.Load<FloatModifiableCounter>(PlayerBoostAssets.JumpCounterPath);

        // Red-Green-Light: the shot player's fall and the race number.
        var kill = root.AddComponent<Game.Gameplay.World.PlayerKillAnimator>();
        // The model root is given instead of the player root, so the fall can be animated without
        // turning the capsule.
        kill.animateTransform = body.rootModel;
        kill.mainAnimator = body.animator;
        RedGreenBotTemplate.AddNumber(root);
        return root;
    }

    // The menu's effects volume sets these sources' volume while the player lives.
    private static void FollowEffectsVolume(AudioSource source, FloatVariable volume)
    {
        // The changer stays disabled while its fields are set, so that enabling it at the end
        // finds both source and volume in place. It sits on the source's own child object, which
        // keeps one changer per sound.
        var changer = source.SceneObject.AddComponent<VolumeChanger>();
        changer.Enabled = false;
        changer.source = source;
        changer.volume = volume;
        changer.Enabled = true;
    }

    /// <summary>
    /// Gives each sound its own child object, silent until played. A null path leaves the source
    /// without a clip, for callers that supply one later.
    /// </summary>
    private static AudioSource Sound(SceneObject root, string name, string clipPath)
    {
        var source = new SceneObject(name, root.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        if (clipPath != null)
            source.Clip = Resources.Load<AudioClip>(clipPath);
        return source;
    }

    // A short puff left where the player appears or fails; the effect switches itself off when done.
    private static SceneObject Burst(string name, Transform parent, Color color)
    {
        var fx = new SceneObject(name, parent);
        var particle = fx.AddComponent<ParticleSystem>();
        particle.Looping = false;
        // World space leaves the puff where it was emitted, although the object itself moves with
        // the player.
        particle.SimulationSpace = ParticleSimulationSpace.World;
        particle.Duration = 0.4f;
        particle.StartSize = 0.25f;
        particle.StartSpeed = 2.5f;
        particle.StartLifetime = 0.5f;
        // Emitting 60 a second for 0.4 seconds gives about 24 particles; the last fade by 0.9
        // seconds, the duration plus one lifetime.
        particle.RateOverTime = 60f;
        particle.StartColor = color;
        fx.AddComponent<FXController>().particle = particle;
        // Stays inactive until it is needed; activating the object is what starts the puff.
        fx.SetActive(false);
        return fx;
    }

    /// <summary>
    /// An empty child that serves as a position or as a holder for a component.
    /// </summary>
    private static SceneObject Marker(string name, Transform parent, Vector3 position)
    {
        var marker = new SceneObject(name, parent);
        marker.Transform.LocalPosition = position;
        return marker;
    }

    /// <summary>
    /// Makes a see-through, unlit shell around the player, with a material of its own because each
    /// boost has its own colour.
    /// </summary>
    private static SceneObject Effect(string name, Transform parent, Color color)
    {
        var material = new Material { Name = name, Color = color, Transparent = true, Lit = false };
        var effect = PrimitiveObject.Create(PrimitiveType.Sphere, name, parent, material: material);
        effect.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // Centred at the capsule's middle and larger than it: for a sphere one unit across, 1.6
        // wide against 0.8 and 2.3 high against 2, so the shell encloses the body.
        effect.Transform.LocalScale = new Vector3(1.6f, 2.3f, 1.6f);
        effect.SetActive(false);
        return effect;
    }
}
