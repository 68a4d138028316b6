/*
 * Assembles the playable character and what drives it, by creating scene objects in code and
 * assigning their component fields. Build gives the character layer a name, puts up the wall and
 * the ramp, makes the input manager, then stacks components on one root object, each wired to
 * those made before it. The private helpers build one child, control or panel apiece, and several
 * hand back the component that Build connects to the rest. The animator controller and the sound
 * clips are lazy statics shared by later builds, while the scene objects are made afresh on each
 * call.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scripts.Gravity;
using Game.Scripts.InputSystems;
using Game.Scripts.Objects;
using Game.Scripts.Player;

namespace Game.Content;

/// <summary>
/// The corral character in "GameScene": a dynamic rigid body with its capsule on the layer "Character", the
/// ground sphere under its feet, the observer volume in front of it, a primitive figure posed by the
/// animator's Idle, Run and Jump, synthesised footsteps, jumps and landings, a puff of dust and a sprint
/// trail; beside it the input sources (W A S D, Space, Left Shift; the on-screen controls; a gamepad), the
/// gravity button, the wall that gravity to the left makes a floor, a ramp beside the corrals, and the guard
/// that brings a character fallen off the world back to its spawn.
/// </summary>
public static class CorralCharacterContent
{
    public const string Name = "Character";
    /// <summary>
    /// Taken from the ground checker's own constant, so the name given to the layer here and the
    /// one used there can't drift apart.
    /// </summary>
    public const string CharacterLayerName = GroundChecker.CharacterLayerName;
    /// <summary>
    /// The slot used only when no layer carries the name yet; Build reads the index back by name
    /// instead of relying on this number.
    /// </summary>
    public const int CharacterLayer = 8;
    public const string GravityButtonName = "GravityButton";
    public const string ParamsButtonName = "ParamsButton";
    public const string ParamsWindowName = "MovementParams";
    public const string WallName = "GravityWall";
    public const string RampName = "Ramp";
    public const string JumpButtonName = "JumpButton";
    public const string SprintButtonName = "SprintButton";
    public const string CenterCameraButtonName = "CenterCameraButton";
    public const string StickName = "Joystick";
    public const string AnimatorPath = "Animation/CorralCharacter";

    /// <summary>
    /// The enum member names serve as trigger, state and clip names at once, and the poser hashes
    /// Run and Jump to recognise the playing state. Renaming a member therefore carries through all
    /// of these together.
    /// </summary>
    public const string Idle = nameof(AnimationState.Idle);
    public const string Run = nameof(AnimationState.Run);
    public const string Jump = nameof(AnimationState.Jump);

    /// <summary>Where the character stands when the base opens: between the two rows of corrals, in the camera's view.</summary>
    public static readonly Vector3 SpawnPoint = new(0f, 0.05f, -1f);

    /// <summary>The wall's face, towards the base: gravity to the left pulls the character onto it.</summary>
    public const float WallFaceX = -13f;

    private static readonly Engine.Color Skin = new(1f, 0.8f, 0.62f);
    private static readonly Engine.Color Shirt = new(0.95f, 0.45f, 0.2f);
    private static readonly Engine.Color Trousers = new(0.2f, 0.3f, 0.6f);
    private static readonly Engine.Color Dust = new(0.85f, 0.8f, 0.7f);

    /// <summary>
    /// One controller is built on first use and shared by each character's animator. Nothing leaves
    /// a state by time alone: each transition waits for its trigger, so after a jump the figure
    /// holds the jump pose until Idle or Run is triggered.
    /// </summary>
    private static readonly Lazy<AnimatorController> Controller = new(() =>
    {
        var c = ConfigAsset.Create<AnimatorController>("CorralCharacter");
        c.AddParameter(Idle, AnimatorControllerParameterType.Trigger);
        c.AddParameter(Run, AnimatorControllerParameterType.Trigger);
        c.AddParameter(Jump, AnimatorControllerParameterType.Trigger);
        // The clip length sets the pace of the figure, because the poser turns one pass through a
        // state into one full swing: a breath takes 2.4 seconds and a pair of strides 0.6. The
        // jump does not loop.
        c.AddState(Idle, AnimationClip.Create(Idle, 2.4f, true));
        c.AddState(Run, AnimationClip.Create(Run, 0.6f, true));
        c.AddState(Jump, AnimationClip.Create(Jump, 0.5f, false));
        // The states must be added before this lookup, which finds Idle by the hash of its name.
        c.DefaultState = c.FindState(Animator.StringToHash(Idle));
        // The null source ties the transition to no particular state, so a trigger can interrupt
        // whichever one is playing. The If condition asks only whether the trigger is set, which
        // leaves the 0 threshold without effect.
        c.AddTransition(null, Idle, 0.15f).AddCondition(AnimatorConditionMode.If, 0f, Idle);
        c.AddTransition(null, Run, 0.1f).AddCondition(AnimatorConditionMode.If, 0f, Run);
        c.AddTransition(null, Jump, 0.08f).AddCondition(AnimatorConditionMode.If, 0f, Jump);
        return c;
    });

    // Made once a run: every visit to the base plays the same clips.
    private static readonly Lazy<CharacterClips> Clips = new(() => new CharacterClips());

    /// <summary>Builds the character, its input and its controls; the observer reports to <paramref name="home"/> and turns canvases to <paramref name="camera"/>.</summary>
    public static Character Build(PlayerHome home, RectTransform canvas, Transform camera)
    {
        // The name is registered only if it is missing, so a second build, or a project that has
        // already placed the layer in another slot, keeps its index. The next line reads back the
        // index really in use.
        if (LayerMask.NameToLayer(CharacterLayerName) < 0) LayerMask.SetLayerName(CharacterLayer, CharacterLayerName);
        int layer = LayerMask.NameToLayer(CharacterLayerName);
        Wall();
        Ramp();

        // Made before the character because the starter and the camera rig built further down both
        // need it, and the rig reads the on-screen camera button from it straight away.
        var inputs = Inputs(canvas);
        var root = new SceneObject(Name) { Layer = layer };
        root.Transform.Position = SpawnPoint;
        var body = root.AddComponent<Rigidbody>();
        // The pull comes from CharacterGravity, whose direction can change. The body's built-in
        // gravity would add a second, fixed pull and drag the character off the wall.
        body.UseGravity = false;
        // Without this, contacts would tip the capsule over; turning the character is left to the
        // scripts.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        // Half the height, so the capsule spans 0 to 1.8 and the root's origin lies at the soles.
        // The offsets of the ground sphere, the figure and the effects are all measured from
        // there.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;

        var gravity = root.AddComponent<CharacterGravity>();
        gravity.targetRigidbody = body;
        gravity.testGravity = GravityType.Left;
        gravity.testDuration = 1f;

        // The checker needs the gravity component, and the movement and the character both need
        // the checker, which fixes its place in the order.
        var ground = GroundSphere(root.Transform, layer, gravity);
        var movement = root.AddComponent<CharacterMovement>();
        movement.characterGravity = gravity;
        movement._groundChecker = ground;
        movement._rigidbody = body;
        // Writes the panel's rows and window into the movement's debug fields, so the movement
        // component has to exist by now.
        ParamsWindow(canvas, movement);

        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Controller.Value;
        var characterAnimator = root.AddComponent<CharacterAnimator>();
        characterAnimator._animator = animator;
        Figure(root.Transform, animator);

        var sounder = root.AddComponent<CharacterSounder>();
        // The first access synthesises the whole set; later builds get the same clips back.
        var clips = Clips.Value;
        sounder.audioSource = audio;
        sounder.movingLoop = clips.Steps;
        // The references are added to the sounder's own list, so the shared array is not handed
        // over for it to change.
        sounder.jumpSounds.AddRange(clips.Jumps);
        sounder.secondJumpSound = clips.SecondJump;
        sounder.landingSounds.AddRange(clips.Landings);
        sounder.landingHugeSound = clips.HugeLanding;
        sounder.deathOrRespawnSound = clips.Respawn;

        var effects = root.AddComponent<CharacterInputEffects>();
        effects._jumpParticles = JumpParticles(root.Transform);
        effects._sprintTrail = SprintTrail(root.Transform);

        var booster = root.AddComponent<CharacterJumpBooster>();
        booster._characterMovement = movement;

        // Added after the components it ties together, so that each reference below is ready to
        // assign.
        var character = root.AddComponent<Character>();
        character._groundChecker = ground;
        character._characterAnimator = characterAnimator;
        character._characterMovement = movement;
        character._characterInputEffects = effects;
        character._characterSounder = sounder;
        character.characterGravity = gravity;
        character.Rigidbody = body;
        character.CharacterJumpBooster = booster;

        ObserverVolume(root.Transform, home, camera);

        var initer = new SceneObject("CharacterIniter").AddComponent<CharacterIniter>();
        initer._character = character;
        initer._inputSystemManager = inputs;
        // The rig takes the character's gravity and the centre-camera button while it is being
        // built, so both must already be set. It also adds the camera brain to the object behind
        // the given camera transform.
        initer._followCamera = CorralCameraContent.Build(character, inputs, camera);

        var guard = new SceneObject("OutOfBounds").AddComponent<OutOfBoundsRespawn>();
        guard.character = character;
        // The same point the root was placed at above, so a fall returns the character to where it
        // started.
        guard.spawnPoint = SpawnPoint;

        // Anchored to the canvas's top left corner, where a negative y leads down into the screen.
        var switcher = UiBuild.Element(GravityButtonName, canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(140f, -60f), new Vector2(220f, 70f));
        var button = GravityButton(switcher);
        var control = switcher.SceneObject.AddComponent<GravitySwitchButton>();
        control.button = button;
        control.characterGravity = gravity;
        // Must name the side the wall stands on: WallFaceX is negative, so a pull to the left ends
        // on the wall's face instead of carrying the character out of the world.
        control.away = GravityType.Left;
        return character;
    }

    // The movement's tuning panel, closed until its button opens it: a slider for each of the move and sprint
    // speeds, the jump force and the gravity, and what the jump then comes to.
    private static void ParamsWindow(RectTransform canvas, CharacterMovement movement)
    {
        var window = UiBuild.Element(ParamsWindowName, canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(260f, -330f), new Vector2(480f, 420f));
        var back = window.AddComponent<Image>();
        back.Sprite = Sprite.Rounded(18f);
        back.Color = UiBuild.PanelColor.WithAlpha(0.9f);
        movement._paramsWindow = window.SceneObject;
        // The last two arguments are the slider's limits, and the number before them is the row,
        // counted from the top.
        movement._moveSpeedDebug = Tuning(window, "MoveSpeed", 0, 1f, 20f);
        movement._sprintMoveSpeedDebug = Tuning(window, "SprintMoveSpeed", 1, 1f, 30f);
        movement._jumpForceDebug = Tuning(window, "JumpForce", 2, 0.5f, 15f);
        // Both limits are negative, so the slider can weaken or strengthen the pull but can't
        // switch it off or reverse it.
        movement._gravityDebug = Tuning(window, "Gravity", 3, -30f, -1f);
        movement._debugInfo = UiBuild.Label("DebugInfo", window, "", 18, new Vector2(0f, -170f), new Vector2(460f, 60f));
        // Hidden only once its rows exist and the movement holds them. The button below sits on
        // the canvas and not in the window, otherwise it would vanish with it and nothing could
        // open the panel.
        window.SceneObject.SetActive(false);

        var open = UiBuild.Element(ParamsButtonName, canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(140f, -140f), new Vector2(220f, 56f));
        var image = open.AddComponent<Image>();
        image.Color = UiBuild.Muted;
        image.Sprite = Sprite.Rounded(16f);
        var button = open.AddComponent<Button>();
        button.TargetGraphic = image;
        // The label ignores the pointer, so that a press lands on the image which belongs to the
        // button.
        UiBuild.Label("Text", open, "PARAMS", 24, Vector2.Zero, new Vector2(200f, 40f)).RaycastTarget = false;
        // The listener captures this build's window and flips its own active flag, so one button
        // both opens and closes it.
        button.OnClick.AddListener(() => window.SceneObject.SetActive(!window.SceneObject.ActiveSelf));
    }

    // One tuning row: its text first, its slider second, as the movement reads them.
    private static SceneObject Tuning(RectTransform window, string name, int row, float min, float max)
    {
        // Rows step down by 80 from 160, giving 160, 80, 0 and -80 for rows 0 to 3. At 70 high
        // they leave a gap of 10, and the info label at -170 stays below the last one.
        var holder = UiBuild.Centered(name + "Debug", window, new Vector2(0f, 160f - row * 80f), new Vector2(440f, 70f));
        UiBuild.Label("Text", holder, "", 22, new Vector2(0f, 16f), new Vector2(440f, 30f));
        var rt = UiBuild.Centered("Slider", holder, new Vector2(0f, -18f), new Vector2(400f, 22f));
        var track = rt.AddComponent<Image>();
        track.Sprite = Sprite.Rounded(11f);
        track.Color = UiBuild.Muted;
        // The anchors run from corner to corner with no extra size, so the fill covers the track
        // fully until the slider, which gets it as FillRect, sizes it to the value.
        var fill = UiBuild.Element("Fill", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Sprite.Rounded(11f);
        fillImage.Color = UiBuild.Secondary;
        // Drags have to reach the track underneath, since that object carries the slider.
        fillImage.RaycastTarget = false;
        var slider = rt.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = min;
        slider.MaxValue = max;
        return holder.SceneObject;
    }

    /// <summary>
    /// Builds the trigger sphere that tells whether the character stands on something, as a child
    /// so that it moves and turns with the body when gravity changes.
    /// </summary>
    private static GroundChecker GroundSphere(Transform root, int layer, CharacterGravity gravity)
    {
        var feet = new SceneObject("GroundChecker", root) { Layer = layer };
        // With the radius of 0.35 the sphere reaches from 0.1 below the soles to 0.6 above them,
        // so it overlaps the floor while the character stands. It is narrower than the capsule's
        // 0.4, which keeps a wall touched from the side out of its reach.
        feet.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        var sphere = feet.AddComponent<SphereCollider>();
        sphere.Radius = 0.35f;
        sphere.IsTrigger = true;
        var checker = feet.AddComponent<GroundChecker>();
        checker._collider = sphere;
        // Only the Default layer counts as ground. The character's own capsule is on another layer
        // and so can't pass for a floor; a new surface to walk on has to be on Default.
        checker._groundLayer = LayerMask.GetMask("Default");
        checker.characterGravity = gravity;
        return checker;
    }

    // Carried a step ahead of the character on the camera's side: creatures and corrals it touches show their buttons.
    private static void ObserverVolume(Transform root, PlayerHome home, Transform camera)
    {
        var holder = new SceneObject("Observer", root) { Layer = root.SceneObject.Layer };
        // At a radius of 1 the volume covers from 0.2 to 2.2 ahead of the root, at the middle of
        // the body's height.
        holder.Transform.LocalPosition = new Vector3(0f, 0.9f, 1.2f);
        var sphere = holder.AddComponent<SphereCollider>();
        sphere.Radius = 1f;
        // A trigger reports what it overlaps without pushing it, so the volume doesn't shove
        // creatures along in front of the character.
        sphere.IsTrigger = true;
        var observer = holder.AddComponent<Observer>();
        observer.PlayerHome = home;
        observer.CharacterTransform = root;
        observer.CameraTransform = camera;
    }

    /// <summary>
    /// Puts the keyboard, gamepad and on-screen sources on one object beside their manager. The
    /// on-screen source is filled in completely before the manager is returned, because Build's
    /// later steps read from it.
    /// </summary>
    private static InputSystemManager Inputs(RectTransform canvas)
    {
        var holder = new SceneObject("InputSystems");
        var manager = holder.AddComponent<InputSystemManager>();
        manager.keyboardInputSystem = holder.AddComponent<KeyboardInputSystem>();
        manager.gamepadInputSystem = holder.AddComponent<GamepadInputSystem>();
        var ui = holder.AddComponent<UiInputSystem>();
        manager.uInputSystem = ui;

        var stickArea = UiBuild.Element(StickName, canvas, Vector2.Zero, Vector2.Zero, new Vector2(170f, 170f), new Vector2(220f, 220f));
        stickArea.AddComponent<Image>().Color = new Engine.Color(1f, 1f, 1f, 0.18f);
        // A corner radius of half the 220 side turns the square into a disc; the handle does the
        // same with 45 for its side of 90.
        stickArea.GetComponent<Image>().Sprite = Sprite.Rounded(110f);
        var stick = stickArea.AddComponent<OnScreenStick>();
        stick.HorizontalAxis = "CorralMoveX";
        stick.VerticalAxis = "CorralMoveY";
        // The handle's half width is 45, so at full deflection its edge is 115 from the centre,
        // just past the area's own 110.
        stick.MovementRange = 70f;
        var handle = UiBuild.Centered("Handle", stickArea, Vector2.Zero, new Vector2(90f, 90f));
        var handleImage = handle.AddComponent<Image>();
        handleImage.Color = new Engine.Color(1f, 1f, 1f, 0.55f);
        handleImage.Sprite = Sprite.Rounded(45f);
        // The drag must start on the area, which carries the stick, even when the finger comes
        // down on the handle.
        handleImage.RaycastTarget = false;
        stick.Handle = handle;
        ui._joystick = stick;
        ui._jumpButton = RoundButton(JumpButtonName, canvas, new Vector2(-130f, 130f), 150f, new Engine.Color(0.25f, 0.7f, 0.35f, 0.9f), "JUMP");
        ui._sprintButton = RoundButton(SprintButtonName, canvas, new Vector2(-300f, 110f), 120f, new Engine.Color(0.95f, 0.55f, 0.2f, 0.9f), "RUN");
        ui._centerCameraButton = RoundButton(CenterCameraButtonName, canvas, new Vector2(-130f, 300f), 90f, new Engine.Color(0.3f, 0.45f, 0.8f, 0.9f), "CAM");
        return manager;
    }

    /// <summary>
    /// Makes one round button anchored to the canvas's bottom right corner. The offset therefore
    /// needs a negative x and a positive y to land on the screen.
    /// </summary>
    private static Button RoundButton(string name, RectTransform canvas, Vector2 fromCorner, float size, Engine.Color color, string text)
    {
        var rt = UiBuild.Element(name, canvas, new Vector2(1f, 0f), new Vector2(1f, 0f), fromCorner, new Vector2(size, size));
        var image = rt.AddComponent<Image>();
        image.Color = color;
        image.Sprite = Sprite.Rounded(size / 2f);
        var button = rt.AddComponent<Button>();
        button.TargetGraphic = image;
        // The text scales with the button and the cast drops the fraction: 150 gives a font size
        // of 33, 120 gives 26 and 90 gives 20.
        UiBuild.Label("Text", rt, text, (int)(size / 4.5f), Vector2.Zero, new Vector2(size, size / 2f)).RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// Dresses an element that Build has already placed. The switch component goes on the same
    /// object afterwards and receives the returned button.
    /// </summary>
    private static Button GravityButton(RectTransform rt)
    {
        var image = rt.AddComponent<Image>();
        image.Color = new Engine.Color(0.45f, 0.3f, 0.75f, 0.95f);
        image.Sprite = Sprite.Rounded(20f);
        var button = rt.AddComponent<Button>();
        button.TargetGraphic = image;
        UiBuild.Label("Text", rt, "GRAVITY", 30, Vector2.Zero, new Vector2(200f, 50f)).RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// Puts up the slab that becomes the floor when gravity points left.
    /// </summary>
    private static void Wall()
    {
        // The half unit is half the wall's thickness, so the centre at -13.5 puts the near face
        // exactly at WallFaceX. Changing the x scale below means changing this offset too.
        var wall = PrimitiveObject.Create(PrimitiveType.Cube, WallName, null, new Engine.Color(0.7f, 0.62f, 0.5f));
        // Along the whole base on its left, short of the river so the creatures float by its end.
        wall.Transform.Position = new Vector3(WallFaceX - 0.5f, 4f, -7f);
        // Eight high around a centre at 4, the wall runs from height 0 to 8; 26 long around -7, it
        // runs from -20 to 6 along z.
        wall.Transform.LocalScale = new Vector3(1f, 8f, 26f);
        wall.AddComponent<BoxCollider>();
    }

    // A slope to stand on and a ledge to walk off, right of the corrals.
    private static void Ramp()
    {
        var ramp = PrimitiveObject.Create(PrimitiveType.Cube, RampName, null, new Engine.Color(0.62f, 0.5f, 0.36f));
        ramp.Transform.Position = new Vector3(14f, 0.6f, -6f);
        // Over half the length of 8, a tilt of 14 degrees lifts one end and lowers the other by
        // about 0.97. The top face thus starts about 0.17 below height zero, leaving no step to
        // climb, and ends about 1.76 above it.
        ramp.Transform.Rotation = QuaternionUtil.Euler(-14f, 0f, 0f);
        ramp.Transform.LocalScale = new Vector3(3f, 0.4f, 8f);
        ramp.AddComponent<BoxCollider>();
    }

    // Head, body, two arms and two legs, each swinging from its top.
    private static void Figure(Transform root, Animator animator)
    {
        // The poser turns the joints stored below and moves the body; the parts hang under them
        // and follow.
        var poser = root.SceneObject.AddComponent<CorralCharacterPoser>();
        poser.animator = animator;
        var body = new SceneObject("Figure", root);
        poser.body = body.Transform;
        Part(body.Transform, PrimitiveType.Capsule, new Vector3(0f, 1.1f, 0f), new Vector3(0.62f, 0.42f, 0.42f), Shirt);
        Part(body.Transform, PrimitiveType.Sphere, new Vector3(0f, 1.72f, 0f), new Vector3(0.42f), Skin);
        // Sticks out of the head along positive z, which shows the way the figure faces.
        var nose = Part(body.Transform, PrimitiveType.Cube, new Vector3(0f, 1.72f, 0.22f), new Vector3(0.08f, 0.08f, 0.1f), Skin);
        nose.Name = "Nose";
        poser.leftArm = Limb(body.Transform, "LeftArm", new Vector3(-0.4f, 1.42f, 0f), 0.55f, 0.14f, Shirt);
        poser.rightArm = Limb(body.Transform, "RightArm", new Vector3(0.4f, 1.42f, 0f), 0.55f, 0.14f, Shirt);
        // Hips at 0.72 with legs 0.7 long leave the feet 0.02 above the root's origin, so they
        // don't sink into the floor.
        poser.leftLeg = Limb(body.Transform, "LeftLeg", new Vector3(-0.15f, 0.72f, 0f), 0.7f, 0.18f, Trousers);
        poser.rightLeg = Limb(body.Transform, "RightLeg", new Vector3(0.15f, 0.72f, 0f), 0.7f, 0.18f, Trousers);
    }

    /// <summary>
    /// Returns an empty joint at the pivot with its box hung half a length below. Turning the joint
    /// swings the limb from its top end, and the box's stretched scale stays off the joint. A leg
    /// of 0.7 has its box centred at -0.35, reaching from 0 to -0.7.
    /// </summary>
    private static Transform Limb(Transform parent, string name, Vector3 pivot, float length, float thickness, Engine.Color color)
    {
        var joint = new SceneObject(name, parent);
        joint.Transform.LocalPosition = pivot;
        Part(joint.Transform, PrimitiveType.Cube, new Vector3(0f, -length / 2f, 0f), new Vector3(thickness, length, thickness), color);
        return joint.Transform;
    }

    /// <summary>
    /// Position and scale are set after parenting, so both are in the parent's space. The part is
    /// named after its shape, and the caller can rename what comes back.
    /// </summary>
    private static SceneObject Part(Transform parent, PrimitiveType type, Vector3 at, Vector3 size, Engine.Color color)
    {
        var part = PrimitiveObject.Create(type, type.ToString(), parent, color);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        return part;
    }

    /// <summary>
    /// Makes the puff but doesn't play it; that is up to the effects component, which receives the
    /// system.
    /// </summary>
    private static ParticleSystem JumpParticles(Transform root)
    {
        var holder = new SceneObject("JumpParticles", root);
        holder.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var particles = holder.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.Duration = 0.4f;
        // No steady stream: the one burst of 14 at time zero is the entire puff.
        particles.RateOverTime = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, 14));
        particles.StartLifetime = 0.45f;
        particles.StartSpeed = 2.5f;
        particles.StartSize = 0.18f;
        particles.StartColor = Dust;
        // Particles stay where they were thrown out, instead of being carried along with the
        // jumping character.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        return particles;
    }

    /// <summary>
    /// Makes the streak behind the character's back, at the middle of the body's height. It narrows
    /// to nothing and fades to clear over its 0.35 seconds.
    /// </summary>
    private static TrailRenderer SprintTrail(Transform root)
    {
        var holder = new SceneObject("SprintTrail", root);
        holder.Transform.LocalPosition = new Vector3(0f, 0.9f, -0.2f);
        var trail = holder.AddComponent<TrailRenderer>();
        trail.Time = 0.35f;
        trail.StartWidth = 0.45f;
        trail.EndWidth = 0f;
        trail.ColorGradient = new Gradient(new Engine.Color(1f, 0.9f, 0.4f, 0.8f), new Engine.Color(1f, 0.5f, 0.2f, 0f));
        // Starts switched off, so walking leaves no streak until the effects component turns it
        // on.
        trail.Enabled = false;
        return trail;
    }

    /// <summary>The character's sounds, synthesised: two soft steps a loop, rising jumps, dull landings, a chime for a respawn.</summary>
    private sealed class CharacterClips
    {
        /// <summary>
        /// These initialisers run when the object is constructed, so all the sounds are synthesised
        /// together and none during play.
        /// </summary>
        public readonly AudioClip Steps = StepLoop();
        public readonly AudioClip[] Jumps =
        {
            AudioSynth.Tone("corral_jump_1", 420f, 0.16f, 0.35f, AudioWaveform.Sine, endHz: 760f),
            AudioSynth.Tone("corral_jump_2", 460f, 0.16f, 0.35f, AudioWaveform.Sine, endHz: 820f),
        };
        /// <summary>
        /// Climbs a full octave, from 640 to 1280, and starts above both first jumps, so the second
        /// jump is heard as a step up.
        /// </summary>
        public readonly AudioClip SecondJump = AudioSynth.Tone("corral_jump_second", 640f, 0.18f, 0.35f, AudioWaveform.Triangle, endHz: 1280f);
        /// <summary>
        /// Each noise clip has its own seed, so the two landings differ in more than pitch.
        /// </summary>
        public readonly AudioClip[] Landings =
        {
            AudioSynth.Tone("corral_land_1", 140f, 0.12f, 0.4f, AudioWaveform.Noise, seed: 3),
            AudioSynth.Tone("corral_land_2", 120f, 0.12f, 0.4f, AudioWaveform.Noise, seed: 4),
        };
        /// <summary>
        /// Lower, louder and about three times as long as an ordinary landing.
        /// </summary>
        public readonly AudioClip HugeLanding = AudioSynth.Tone("corral_land_huge", 80f, 0.35f, 0.5f, AudioWaveform.Noise, seed: 5);
        public readonly AudioClip Respawn = AudioSynth.Tone("corral_respawn", 330f, 0.4f, 0.35f, AudioWaveform.Triangle, endHz: 660f);

        /// <summary>
        /// Builds the loop by hand: the same scuff is written at the start of each half, and the
        /// untouched samples between them stay silent.
        /// </summary>
        private static AudioClip StepLoop()
        {
            // Two short scuffs in half a second: a stride at running pace.
            var step = AudioSynth.Tone("corral_step", 200f, 0.06f, 0.3f, AudioWaveform.Noise, seed: 7);
            var one = step.Data;
            // Half a second of samples, so the second scuff falls a quarter of a second after the
            // first.
            var loop = new float[AudioSynth.SampleRate / 2];
            // The second bound stops a long scuff at the middle, which keeps it out of the second
            // one's half and both writes inside the array.
            for (int i = 0; i < one.Length && i < loop.Length / 2; i++)
            {
                loop[i] = one[i];
                // The second step is a little quieter, so the two feet don't sound identical.
                loop[loop.Length / 2 + i] = one[i] * 0.8f;
            }
            return AudioClip.Create("corral_steps", loop, 1, AudioSynth.SampleRate);
        }
    }
}
