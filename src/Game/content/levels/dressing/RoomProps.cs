/*
 * Furnishes a room with props that react to the player, plus a train and a fan that run
 * unprompted. Build makes a root object carrying InteractionInput, then calls a builder for each
 * prop. A tapped prop comes from Solid, which gives it a collider on the layer the input looks
 * for, gets an animation component, and goes to Tappable, which links the two and adds the zone
 * and marker. The duck skips that path and is set off by walking in. Positions passed around are
 * in world space, so a body must be placed before its parts and marker are.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// The toys of the room that answer the player: a chest whose lid swings open, a drum, a lamp that
/// switches, a toy car that drives off and back, a paper plane that flies to the bed and a jack that springs
/// out of its box, each tapped while the player stands at it (a marker above it breathes then), and a
/// rubber duck that squeaks when stood on for a moment. A train runs along the bed and a fan turns under
/// the ceiling.
/// </summary>
public static class RoomProps
{
    /// <summary>The layer of the colliders a tap can use.</summary>
    public const int InteractableLayer = 11;

    public const string Root = "RoomProps";

    /// <summary>
    /// These points lie on the floor at Y 0, and the builders add each part's height. Moving one
    /// carries the prop, its parts, zone and marker along.
    /// </summary>
    public static readonly Vector3 ChestAt = new(0f, 0f, 7f);
    public static readonly Vector3 DrumAt = new(4.2f, 0f, 3.2f);
    public static readonly Vector3 LampAt = new(-8f, 0f, -4f);
    public static readonly Vector3 CarAt = new(-6f, 0f, 3f);
    public static readonly Vector3 PlaneAt = new(-3.5f, 0f, 13f);
    public static readonly Vector3 DuckAt = new(4f, 0f, -5f);
    public static readonly Vector3 JackAt = new(9f, 0f, 4f);

    /// <summary>
    /// Zones go on this layer, outside the tap mask, so a tap is not caught by the large box around
    /// a prop.
    /// </summary>
    private const int IgnoreRaycastLayer = 2;

    private static readonly Color Marker = Color.FromHex("#FFE066");

    public static void Build(LevelKit kit)
    {
        var root = new SceneObject(Root, kit.Parent);
        // The field takes a bit mask, not a layer number. A bare 11 would be read as layers 0, 1
        // and 3.
        root.AddComponent<InteractionInput>().interactLayer = 1 << InteractableLayer;
        var props = root.Transform;
        Chest(kit, props);
        Drum(kit, props);
        Lamp(kit, props);
        Car(kit, props);
        Plane(kit, props);
        Duck(kit, props);
        Jack(kit, props);
        // The train and fan need no tap, so they hang from the level's parent and not from the
        // props root.
        Train(kit);
        Fan(kit);
    }

    private static void Chest(LevelKit kit, Transform props)
    {
        var chest = Solid(kit, PrimitiveType.Cube, "ToyChest", props, ChestAt + new Vector3(0f, 0.8f, 0f), new Vector3(4f, 1.6f, 2.4f), new Vector3(4f, 1.6f, 2.4f), Color.FromHex("#B5651D"));
        // The lid turns about its back edge, so it hangs from a hinge there.
        var hinge = new SceneObject("ChestHinge", chest.Transform);
        // Half the chest's 2.4 depth behind its middle and level with its 1.6 top. The lid is a
        // child, so turning the hinge swings it about that edge; turning the lid itself would spin
        // it about its centre.
        hinge.Transform.Position = ChestAt + new Vector3(0f, 1.6f, 1.2f);
        Part(kit, PrimitiveType.Cube, "ChestLid", hinge.Transform, ChestAt + new Vector3(0f, 1.75f, 0f), new Vector3(4.1f, 0.3f, 2.5f), Color.FromHex("#D98E3A"));
        var swing = hinge.AddComponent<RotationInteractAnimation>();
        // The lid reaches from the hinge towards -Z, so a positive turn about X lifts its front
        // edge.
        swing.rotationOffset = new Vector3(75f, 0f, 0f);
        swing.duration = 0.6f;
        swing.yoyo = true;
        swing.playOnlyOnce = false;
        // The zone runs from 0.6 to 4.2 in front of the chest's middle. The chest's face is at
        // 1.2, which leaves 3 units of floor to stand on.
        Tappable(kit, chest, ChestAt + new Vector3(0f, 1f, -2.4f), new Vector3(8f, 4f, 3.6f), 2.6f, swing);
    }

    private static void Drum(LevelKit kit, Transform props)
    {
        // The shape's scale and the collider's size differ on purpose: a cylinder is 2 units tall
        // at scale 1, so 0.6 draws the 1.2 height that the box needs in full.
        var drum = Solid(kit, PrimitiveType.Cylinder, "ToyDrum", props, DrumAt + new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 0.6f, 1.8f), new Vector3(1.8f, 1.2f, 1.8f), Color.FromHex("#D7263D"));
        Part(kit, PrimitiveType.Cylinder, "DrumSkin", drum.Transform, DrumAt + new Vector3(0f, 1.22f, 0f), new Vector3(1.7f, 0.02f, 1.7f), Color.FromHex("#F4F1E8"));
        var shake = drum.AddComponent<ShakeInteractAnimation>();
        shake.duration = 0.6f;
        shake.strength = 0.15f;
        shake.playOnlyOnce = false;
        Tappable(kit, drum, DrumAt + new Vector3(-2f, 1f, -0.3f), new Vector3(6f, 4f, 3.6f), 1.9f, shake);
    }

    private static void Lamp(LevelKit kit, Transform props)
    {
        // The collider is 1 unit wide around a pole of 0.3, which makes a thin lamp easier to hit
        // with a tap.
        var lamp = Solid(kit, PrimitiveType.Cylinder, "FloorLamp", props, LampAt + new Vector3(0f, 1.5f, 0f), new Vector3(0.3f, 1.5f, 0.3f), new Vector3(1f, 3f, 1f), Color.FromHex("#5C5C66"));
        Part(kit, PrimitiveType.Cylinder, "LampShade", lamp.Transform, LampAt + new Vector3(0f, 3.2f, 0f), new Vector3(1.6f, 0.5f, 1.6f), Color.FromHex("#F2E6C9"));
        var light = Part(kit, PrimitiveType.Sphere, "LampGlow", lamp.Transform, LampAt + new Vector3(0f, 2.8f, 0f), new Vector3(0.8f, 0.8f, 0.8f), Color.FromHex("#FFF3A0"));
        // Starts dark, so the first toggle lights it. The glow hangs from Y 2.4 to 3.2 and the
        // shade starts at 2.7, so its lower part shows underneath.
        light.SetActive(false);
        var toggle = lamp.AddComponent<ToggleObjectInteractAnimation>();
        toggle.target = light;
        toggle.playOnlyOnce = false;
        // Centred on the lamp, so it can be used from any side.
        Tappable(kit, lamp, LampAt + new Vector3(0f, 1f, 0f), new Vector3(5f, 4f, 5f), 4.2f, toggle);
    }

    private static void Car(LevelKit kit, Transform props)
    {
        var car = Solid(kit, PrimitiveType.Cube, "ToyCar", props, CarAt + new Vector3(0f, 0.5f, 0f), new Vector3(1.4f, 0.7f, 2.4f), new Vector3(1.4f, 0.7f, 2.4f), Color.FromHex("#1F77B4"));
        Part(kit, PrimitiveType.Cube, "CarCabin", car.Transform, CarAt + new Vector3(0f, 1.1f, -0.2f), new Vector3(1.1f, 0.5f, 1.2f), Color.FromHex("#AEC7E8"));
        for (int w = 0; w < 4; w++)
        {
            // The low bit of w picks the side and the high bit the axle: 0 is left at Z -0.8, 1 is
            // right at Z -0.8, 2 and 3 repeat that at Z 0.8.
            var wheel = Part(kit, PrimitiveType.Cylinder, "CarWheel", car.Transform, CarAt + new Vector3((w & 1) == 0 ? -0.75f : 0.75f, 0.3f, (w >> 1) == 0 ? -0.8f : 0.8f),
                new Vector3(0.5f, 0.1f, 0.5f), Color.FromHex("#222222"));
            // A cylinder stands upright, so a quarter turn about Z lays its axis along X as an
            // axle.
            wheel.Transform.Rotation = QuaternionUtil.Euler(0f, 0f, 90f);
        }
        var target = new SceneObject("ToyCarTarget", props);
        // Kept outside the car, since a child would move away as the car approached. It has the
        // body's own height of 0.5, so the drive is level: 6 units out in 0.8 s and back in 1 s.
        target.Transform.Position = CarAt + new Vector3(0f, 0.5f, 6f);
        var drive = car.AddComponent<PhysicalMoveAnimation>();
        drive.movingObject = car;
        drive.targetPoint = target.Transform;
        drive.moveDuration = 0.8f;
        drive.returnToStart = true;
        drive.returnToStartDuration = 1f;
        drive.playOnlyOnce = false;
        Tappable(kit, car, CarAt + new Vector3(1.5f, 1f, 0f), new Vector3(5f, 4f, 5f), 1.9f, drive);
    }

    private static void Plane(LevelKit kit, Transform props)
    {
        var stand = Solid(kit, PrimitiveType.Cube, "PlaneStand", props, PlaneAt + new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), new Vector3(1.2f, 1.2f, 1.2f), Color.FromHex("#6B8E4E"));
        var paper = Color.White;
        var frames = new SceneObject[3];
        for (int i = 0; i < frames.Length; i++)
        {
            var frame = new SceneObject("PlaneFrame" + i, props);
            // Each frame is a still pose further along the flight: 3.2 towards -X, 1.3 higher and
            // 0.4 along Z. Frame 2 ends at (-9.9, 4.1, 13.8). It is placed before its parts, which
            // take their positions from it.
            frame.Transform.Position = PlaneAt + new Vector3(-3.2f * i, 1.5f + 1.3f * i, 0.4f * i);
            frame.Transform.Rotation = QuaternionUtil.Euler(-8f * i, -90f, 12f * i);
            Part(kit, PrimitiveType.Cube, "PlaneWings", frame.Transform, frame.Transform.Position, new Vector3(1.4f, 0.05f, 0.6f), paper);
            Part(kit, PrimitiveType.Cube, "PlaneBody", frame.Transform, frame.Transform.Position + new Vector3(0f, 0.08f, 0f), new Vector3(0.25f, 0.12f, 0.9f), paper);
            // The first pose alone is visible at the start; the sequence component gets all three.
            frame.SetActive(i == 0);
            frames[i] = frame;
        }
        var flight = stand.AddComponent<FrameSequenceInteractAnimation>();
        flight.frames = frames;
        flight.moveSpeed = 0.5f;
        var prop = Tappable(kit, stand, PlaneAt + new Vector3(0f, 1f, -2f), new Vector3(5f, 4f, 5f), 2.6f, flight);
        // This is the one caller that needs the returned prop, to have the flight reset on a
        // teleport.
        prop.resetOnTeleport = true;
    }

    private static void Duck(LevelKit kit, Transform props)
    {
        // The duck's own trigger is what the player walks into; the duck itself is only a shape in it.
        var pad = new SceneObject("DuckMat", props) { Layer = InteractableLayer };
        // Raised by half the box's height, so the trigger spans Y 0 to 2 over a rug as wide as the
        // box.
        pad.Transform.Position = DuckAt + new Vector3(0f, 1f, 0f);
        var trigger = pad.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2.4f, 2f, 2.4f);
        kit.Decor(PrimitiveType.Cylinder, "DuckMatRug", DuckAt + new Vector3(0f, 0.02f, 0f), new Vector3(2.4f, 0.02f, 2.4f), Color.FromHex("#8FD3F4"));
        var duck = Part(kit, PrimitiveType.Sphere, "RubberDuck", pad.Transform, DuckAt + new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.8f, 0.9f), Color.FromHex("#FFD23F"));
        // The duck is itself scaled, so sizes given to its children shrink with it: the head's 0.5
        // becomes 0.45 by 0.4 by 0.45.
        Part(kit, PrimitiveType.Sphere, "DuckHead", duck.Transform, DuckAt + new Vector3(0f, 1f, 0.25f), new Vector3(0.5f, 0.5f, 0.5f), Color.FromHex("#FFD23F"));
        Part(kit, PrimitiveType.Cube, "DuckBeak", duck.Transform, DuckAt + new Vector3(0f, 0.95f, 0.55f), new Vector3(0.25f, 0.1f, 0.25f), Color.FromHex("#F28C28"));
        var squeak = duck.AddComponent<ShakeInteractAnimation>();
        squeak.duration = 0.5f;
        squeak.strength = 0.12f;
        // A respawn lets the duck be squeaked again, and its shake keeps nothing to reset.
        squeak.playOnlyOnce = false;
        var walkIn = pad.AddComponent<AutoTriggerInteractable>();
        // No zone or marker here: the mat starts the squeak itself, so Tappable is not used.
        walkIn.animationPlayer = new BaseInteractAnimation[] { squeak };
        walkIn.resetOnTeleport = true;
    }

    private static void Jack(LevelKit kit, Transform props)
    {
        var box = Solid(kit, PrimitiveType.Cube, "JackInTheBox", props, JackAt + new Vector3(0f, 0.7f, 0f), new Vector3(1.4f, 1.4f, 1.4f), new Vector3(1.4f, 1.4f, 1.4f), Color.FromHex("#8E44AD"));
        // Laid along X by the quarter turn, the crank spans 0.55 to 1.05 from the middle, so 0.35
        // of it sticks out of the box's side at 0.7.
        Part(kit, PrimitiveType.Cylinder, "JackCrank", box.Transform, JackAt + new Vector3(0.8f, 0.8f, 0f), new Vector3(0.12f, 0.25f, 0.12f), Color.FromHex("#F1C40F")).Transform.Rotation = QuaternionUtil.Euler(0f, 0f, 90f);
        // The jack waits folded inside the box; the animator's play state springs it out of the top.
        var jack = new SceneObject("Jack", box.Transform);
        jack.Transform.Position = JackAt + new Vector3(0f, 0.3f, 0f);
        Part(kit, PrimitiveType.Cylinder, "JackSpring", jack.Transform, JackAt + new Vector3(0f, 0.5f, 0f), new Vector3(0.35f, 0.45f, 0.35f), Color.FromHex("#BDC3C7"));
        Part(kit, PrimitiveType.Sphere, "JackHead", jack.Transform, JackAt + new Vector3(0f, 1.15f, 0f), new Vector3(0.8f, 0.8f, 0.8f), Color.FromHex("#FADBD8"));
        Part(kit, PrimitiveType.Cylinder, "JackHat", jack.Transform, JackAt + new Vector3(0f, 1.6f, 0f), new Vector3(0.5f, 0.2f, 0.5f), Color.FromHex("#E74C3C"));
        var animator = box.AddComponent<Animator>();
        animator.RuntimeAnimatorController = JackController.Value;
        // The animation clips are created with no motion in them, so this component does the
        // moving: it ties a 1.3 rise of the jack, with its spring, head and hat, to the play
        // state.
        var pose = jack.AddComponent<AnimatorStatePose>();
        pose.animator = animator;
        pose.state = JackPlayState;
        pose.offset = new Vector3(0f, 1.3f, 0f);
        var pop = box.AddComponent<AnimatorInteractAnimation>();
        pop.animator = animator;
        pop.triggerName = JackPlayState;
        pop.defaultName = JackIdleState;
        // The same constant sets the play clip's length, so the interaction and the animator state
        // last equally long.
        pop.duration = JackPopSeconds;
        pop.playOnlyOnce = false;
        // The box rattles before the jack gets out.
        pop.usePreShake = true;
        pop.shakeDuration = 0.5f;
        pop.shakeStrength = 0.08f;
        Tappable(kit, box, JackAt + new Vector3(0f, 1f, -2.2f), new Vector3(5f, 4f, 4f), 2.4f, pop);
    }

    /// <summary>
    /// One name serves as the controller's state, the pose's state and the animation's trigger, so
    /// these have to change together.
    /// </summary>
    private const string JackPlayState = "Play";
    private const string JackIdleState = "Idle";
    private const float JackPopSeconds = 1.6f;

    /// <summary>
    /// Made on first use and then shared by later builds of the room, so it must not be altered for
    /// one box.
    /// </summary>
    private static readonly Lazy<AnimatorController> JackController = new(() =>
    {
        var c = ConfigAsset.Create<AnimatorController>("JackInTheBox");
        c.AddState(JackIdleState, AnimationClip.Create(JackIdleState, 1f, true));
        c.AddState(JackPlayState, AnimationClip.Create(JackPlayState, JackPopSeconds, false));
        // Looked up by hash, so the idle state has to be added before this line.
        c.DefaultState = c.FindState(Animator.StringToHash(JackIdleState));
        return c;
    });

    // A toy train running to and fro along the foot of the bed.
    private static void Train(LevelKit kit)
    {
        // Both ends are siblings of the train, so they stay put while it moves. They lie 9 units
        // apart, which at 3 s a crossing averages 3 units a second.
        var from = new SceneObject("TrainStart", kit.Parent);
        from.Transform.Position = new Vector3(-17.5f, 3.35f, 7.5f);
        var to = new SceneObject("TrainEnd", kit.Parent);
        to.Transform.Position = new Vector3(-8.5f, 3.35f, 7.5f);
        var train = new SceneObject("ToyTrain", kit.Parent);
        train.Transform.Position = from.Transform.Position;
        Part(kit, PrimitiveType.Cube, "TrainCab", train.Transform, from.Transform.Position, new Vector3(1.4f, 0.7f, 0.7f), Color.FromHex("#2ECC71"));
        Part(kit, PrimitiveType.Cylinder, "TrainChimney", train.Transform, from.Transform.Position + new Vector3(0.4f, 0.5f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Color.FromHex("#333333"));
        var mover = train.AddComponent<PingPongMover>();
        mover.pointA = from.Transform;
        mover.pointB = to.Transform;
        mover.moveDuration = 3f;
        mover.waitAtPoint = 0.8f;
    }

    private static void Fan(LevelKit kit)
    {
        kit.Decor(PrimitiveType.Cylinder, "FanRod", new Vector3(0f, 9.4f, 0f), new Vector3(0.15f, 0.6f, 0.15f), Color.FromHex("#5C5C66"));
        var hub = new SceneObject("CeilingFan", kit.Parent);
        // The rod is 1.2 tall around Y 9.4, so its lower end is at 8.8, where the hub sits.
        hub.Transform.Position = new Vector3(0f, 8.8f, 0f);
        for (int i = 0; i < 4; i++)
        {
            // Each blade is centred on the hub and reaches out both ways, so four of them at 0,
            // 45, 90 and 135 degrees look like eight arms.
            var blade = Part(kit, PrimitiveType.Cube, "FanBlade", hub.Transform, hub.Transform.Position, new Vector3(4f, 0.06f, 0.6f), Color.FromHex("#E8D9B5"));
            blade.Transform.Rotation = QuaternionUtil.Euler(0f, i * 45f, 0f);
        }
        hub.AddComponent<InfiniteRotation>().speed = 60f;
    }

    // A tappable prop: its animations, a zone in front of it and a marker over it that pulses while the
    // player stands in the zone.
    private static InteractableObject Tappable(LevelKit kit, SceneObject body, Vector3 zoneCenter, Vector3 zoneSize, float markerHeight, params BaseInteractAnimation[] animations)
    {
        var prop = body.AddComponent<InteractableObject>();
        prop.animationPlayer = animations;
        // The height counts from the body's centre, not the floor: the chest's 0.8 + 2.6 puts its
        // marker at 3.4. Marker and zone hang from the level and not the body, so they stay in
        // place while a prop shakes or the car drives away.
        var marker = Part(kit, PrimitiveType.Sphere, body.Name + "Hint", kit.Parent, body.Transform.Position + new Vector3(0f, markerHeight, 0f), new Vector3(0.45f, 0.45f, 0.45f), Marker);
        var hint = marker.AddComponent<HintPulse>();
        var zoneObject = new SceneObject(body.Name + "Zone", kit.Parent) { Layer = IgnoreRaycastLayer };
        zoneObject.Transform.Position = zoneCenter;
        var box = zoneObject.AddComponent<BoxCollider>();
        // A trigger, so the player can walk into it. With its centre at Y 1 and a height of 4, as
        // the callers here give, it reaches from -1 to 3 and includes the floor.
        box.IsTrigger = true;
        box.Size = zoneSize;
        var zone = zoneObject.AddComponent<InteractionZone>();
        zone.interactable = prop;
        zone.hintObject = hint;
        zone.resetOnTeleport = true;
        return prop;
    }

    // The body is left unscaled, its shape on a child, so that the parts hung below it keep their own sizes.
    private static SceneObject Solid(LevelKit kit, PrimitiveType type, string name, Transform parent, Vector3 at, Vector3 scale, Vector3 size, Color color)
    {
        // This layer is what lets a tap find the prop; on another one it would be solid but deaf
        // to taps.
        var o = new SceneObject(name, parent) { Layer = InteractableLayer };
        o.Transform.Position = at;
        Part(kit, type, name + "Shape", o.Transform, at, scale, color);
        // The size is in real units because the object holding the collider is unscaled.
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>
    /// Takes a world position but a local scale, so the size is true only under an unscaled parent.
    /// It adds no collider, so parts are for looks unless the caller adds one.
    /// </summary>
    private static SceneObject Part(LevelKit kit, PrimitiveType type, string name, Transform parent, Vector3 at, Vector3 size, Color color)
    {
        var o = kit.Own(PrimitiveObject.Create(type, name, parent, color));
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        return o;
    }
}
