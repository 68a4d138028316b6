/*
 * Builds the red-light, green-light round as a template. Register hands the level, its bot
 * template, the timer and the sounds to their registries, and it has to run before the level is
 * built, because Build looks all but the first up again by path or name. Build lays floor and
 * walls, adds a RedGreenLightGame to the root, then passes that component to helpers that create
 * the barrier, watcher, signals, finish, sounds and bots and wire them to it. The track runs
 * towards +z, and most positions derive from the Z constants, so changing one shifts whatever is
 * placed from it.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Core;
using Game.Gameplay.World;
using Timer = BrantelFramework.Timer;

namespace Game.Content;

/// <summary>
/// The Red-Green-Light field: a walled sand track 90 long. The runners wait in a pen behind a taped start line;
/// at the far end a giant watcher stands under a tree, flanked by two signal posts whose lamps glow green or
/// red, and a white-and-red finish band spans the track before her. The round's four sounds, its countdown
/// timer and its tuning live here too.
/// </summary>
public static class RedGreenLightLevel
{
    public const string Name = "RedGreenLight";
    public const string PrepareTimerPath = "Framework/Timers/RedGreenPrepareTimer";
    public const string SoundsFolder = "Audio/RedGreenLight";
    public const float PrepareSeconds = 5f;

    /// <summary>
    /// Along z the pen lies from -44 to -30, the run from -30 to 40, the checks and finish field
    /// from 40 to 47, and the watcher stands at 52, before the north wall at 58. Keep that order
    /// when changing a value, or the barrier, finish and watcher will overlap.
    /// </summary>
    public const float HalfWidth = 16f;
    public const float BackZ = -44f;
    public const float StartLineZ = -30f;
    public const float FinishLineZ = 40f;
    public const float FinishDepth = 6f;
    public const float WatcherZ = 52f;
    public const float FrontZ = 58f;

    /// <summary>
    /// Lies inside the pen, 6 behind the start line and 8 before the back wall. Both the config and
    /// the blue start pad read it, so the two stay together.
    /// </summary>
    public static readonly Vector3 PlayerSpawn = new(0f, 1f, -36f);

    public static readonly Color Sand = Color.FromHex("#C9A46A");
    public static readonly Color Wall = Color.FromHex("#D97A8E");
    public static readonly Color GoGreen = Color.FromHex("#2EE06A");
    public static readonly Color StopRed = Color.FromHex("#FF3030");

    /// <summary>
    /// Stores factories rather than finished objects: the level is assembled when its template is
    /// built, and the timer is made by the lambda. The timer's default and current cooldown get the
    /// same 5 seconds, so it begins with a full countdown.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Name, Build);
        RedGreenBotTemplate.Register();
        Resources.Register(PrepareTimerPath, () =>
        {
            var timer = ConfigAsset.Create<Timer>("RedGreenPrepareTimer");
            timer.defaultCooldown = PrepareSeconds;
            timer.cooldown = PrepareSeconds;
            timer.refreshCooldown = 0.1f;
            return timer;
        });
        RedGreenSounds.Register(SoundsFolder);
    }

    /// <summary>The round's tuning: where the player and parts start, the lights' spans, the shots and the bots' wander.</summary>
    public static RedGreenLightConfig Config()
    {
        // Each call makes a new config with fresh lists, so a change to one result does not reach
        // another. The loops below add 20 part positions in rows at z -18, -4, 10 and 24; odd rows
        // shift by 3, so row 0 runs from x -13.5 to 10.5 and row 1 from -10.5 to 13.5, both within
        // the walls.
        var data = new RedGreenLightConfig
        {
            Name = "RedGreenLightConfig",
            PlayerSpawnPosition = PlayerSpawn,
            MinGreenLightDuration = 3f,
            MaxGreenLightDuration = 6f,
            MinRedLightDuration = 2.5f,
            MaxRedLightDuration = 4.5f,
            TimeForKill = 0.35f,
            MaxFakeShots = 2,
            FakeShotChance = 0.35f,
            FakeShotRollInterval = 0.8f,
            MinBotDelay = 0.15f,
            MaxBotDelay = 0.9f,
        };
        // Parts lie across the track, so that gathering them costs a detour under the watcher's eye.
        for (int row = 0; row < 4; row++)
            for (int column = -2; column <= 2; column++)
                data.BodyPartsSpawnPositions.Add(new Vector3(column * 6f + (row & 1) * 3f - 1.5f, 0.5f, -18f + row * 14f));
        // Two rows of four wander points: i % 4 gives x -12, -4, 4 or 12, and the integer division
        // i / 4 gives z -40 or -34. For i = 5 that is (-4, 0, -34). Both rows stay behind the
        // start line at -30, so bots wandering between them keep to the pen.
        for (int i = 0; i < 8; i++)
            data.BotMovePoints.Add(new Vector3(-12f + (i % 4) * 8f, 0f, BackZ + 4f + (i / 4) * 6f));
        return data;
    }

    /// <summary>
    /// The game component is added before the helpers run, because Signals, FinishBand and Spawner
    /// store a reference to it in the objects they make.
    /// </summary>
    private static SceneObject Build()
    {
        var kit = new LevelKit(Name);
        var root = kit.Root;
        // With the present constants the length is 58 + 44 = 102 and the middle lies at z 7; floor
        // and side walls are centred there.
        float length = FrontZ - BackZ;
        float midZ = (FrontZ + BackZ) * 0.5f;
        // One unit wider than the track, so the floor runs to x ±16.5, under the side walls, and
        // leaves no gap at their inner faces.
        kit.Block("Floor", 0f, midZ, new Vector3(HalfWidth * 2f + 1f, 1f, length), 0f, Sand);
        // Darker lanes every few metres give the eye a sense of distance and speed.
        for (float z = StartLineZ + 5f; z < FinishLineZ; z += 10f)
            kit.Decor(PrimitiveType.Cube, "Lane", new Vector3(0f, 0.005f, z), new Vector3(HalfWidth * 2f, 0.01f, 5f), Color.FromHex("#B48F58"));
        // Each wall is 1 thick and set out by half of that, which puts its inner face exactly on
        // ±HalfWidth, BackZ or FrontZ.
        kit.Block("WallW", -HalfWidth - 0.5f, midZ, new Vector3(1f, 6f, length), 6f, Wall);
        kit.Block("WallE", HalfWidth + 0.5f, midZ, new Vector3(1f, 6f, length), 6f, Wall);
        // The end walls are 34 wide, reaching the outer faces of the side walls at ±17, so the
        // corners are closed.
        kit.Block("WallS", 0f, BackZ - 0.5f, new Vector3(HalfWidth * 2f + 2f, 6f, 1f), 6f, Wall);
        kit.Block("WallN", 0f, FrontZ + 0.5f, new Vector3(HalfWidth * 2f + 2f, 6f, 1f), 6f, Color.FromHex("#7FB7D9"));

        kit.Decor(PrimitiveType.Cube, "StartLine", new Vector3(0f, 0.01f, StartLineZ), new Vector3(HalfWidth * 2f, 0.02f, 0.5f), Color.White);
        kit.Block("Start", PlayerSpawn.X, PlayerSpawn.Z, new Vector3(4f, 0.2f, 4f), 0.1f, Color.FromHex("#3C7DD9"));

        // Holds the references the round works with; the lines and helpers below fill them in. The
        // timer comes from the path that Register filled.
        var game = root.AddComponent<RedGreenLightGame>();
        game.prepareTimer = Resources.Load<Timer>(PrepareTimerPath);
        game.playerInputData = Resources.Load<InputData>(PlayerAssets.InputDataPath);
        game.colliders = StartBarrier(kit, root);
        game.girlAnimator = Watcher(kit);
        Signals(kit, game);
        FinishBand(kit, game);
        Sounds(root, game);
        Trees(kit);
        Spawner(root, game);
        return root;
    }

    // The tape across the start line, and the invisible wall behind it that holds everybody back.
    private static LevelColliders StartBarrier(LevelKit kit, SceneObject root)
    {
        // The game reaches the barrier through this component, which keeps the box collider. The
        // blocker has no renderer of its own, and the posts and tape are its children, so moving
        // or deactivating the blocker takes the visible tape with it.
        var colliders = root.AddComponent<LevelColliders>();
        var block = new SceneObject("PlayZoneBlocker", root.Transform);
        block.Transform.Position = new Vector3(0f, 2f, StartLineZ - 0.5f);
        var box = block.AddComponent<BoxCollider>();
        // Centred at height 2 and 4 high, the box reaches from the ground to 4. Its 0.6 depth
        // spans z -30.8 to -30.2, just on the pen's side of the start line.
        box.Size = new Vector3(HalfWidth * 2f, 4f, 0.6f);
        // Nine posts 3.5 apart, from x -14 (i = 0) over 0 (i = 4) to 14 (i = 8). Count and spacing
        // are fitted to a HalfWidth of 16 and need changing with it.
        for (int i = 0; i < 9; i++)
        {
            var post = PrimitiveObject.Create(PrimitiveType.Cylinder, "TapePost", block.Transform, Color.FromHex("#333333"));
            post.Transform.Position = new Vector3(-HalfWidth + 2f + i * 3.5f, 0.55f, StartLineZ - 0.5f);
            post.Transform.LocalScale = new Vector3(0.15f, 0.55f, 0.15f);
        }
        var tape = PrimitiveObject.Create(PrimitiveType.Cube, "Tape", block.Transform, Color.FromHex("#FFD23F"));
        tape.Transform.Position = new Vector3(0f, 1f, StartLineZ - 0.5f);
        // 30 wide, so the tape runs 1 past the outermost posts and ends 1 short of each wall.
        tape.Transform.LocalScale = new Vector3(HalfWidth * 2f - 2f, 0.12f, 0.05f);
        colliders.mainPlayZoneBlockCollider = box;
        return colliders;
    }

    // A giant girl in an orange dress: her face (eyes, cheeks) looks down the track under red, her black hair under green.
    private static GirlAnimator Watcher(LevelKit kit)
    {
        kit.Block("WatcherStand", 0f, WatcherZ, new Vector3(7f, 0.6f, 7f), 0.6f, Color.FromHex("#8C6B4A"));
        var figure = new SceneObject("Watcher", kit.Parent);
        // The feet rest at 0.6, the height of the stand.
        figure.Transform.Position = new Vector3(0f, 0.6f, WatcherZ);
        // The parts below are placed in the figure's local space, before it is scaled. The final
        // scale of 1.8 multiplies their offsets as well as their sizes: the head at local height
        // 6.3 ends up at 0.6 + 6.3 * 1.8 = 11.94.
        var t = figure.Transform;
        Part(t, PrimitiveType.Cylinder, "Legs", new Vector3(0f, 1f, 0f), new Vector3(0.9f, 1f, 0.7f), Color.FromHex("#F2D7C0"));
        Part(t, PrimitiveType.Cylinder, "Dress", new Vector3(0f, 3f, 0f), new Vector3(2.6f, 1.4f, 2.2f), Color.FromHex("#F08A24"));
        Part(t, PrimitiveType.Cube, "Shirt", new Vector3(0f, 4.7f, 0f), new Vector3(1.9f, 1.2f, 1.2f), Color.FromHex("#F6E27A"));
        Part(t, PrimitiveType.Capsule, "ArmL", new Vector3(-1.2f, 4f, 0f), new Vector3(0.45f, 1.1f, 0.45f), Color.FromHex("#F6E27A"));
        Part(t, PrimitiveType.Capsule, "ArmR", new Vector3(1.2f, 4f, 0f), new Vector3(0.45f, 1.1f, 0.45f), Color.FromHex("#F6E27A"));
        Part(t, PrimitiveType.Sphere, "Head", new Vector3(0f, 6.3f, 0f), new Vector3(2.1f, 2.1f, 2.1f), Color.FromHex("#F7D9C4"));
        // The face looks along the figure's +z; the hair covers the back and the top.
        Part(t, PrimitiveType.Sphere, "Hair", new Vector3(0f, 6.5f, -0.25f), new Vector3(2.25f, 2.15f, 1.9f), Color.FromHex("#1E1A1A"));
        Part(t, PrimitiveType.Sphere, "BunL", new Vector3(-1f, 6.6f, -0.4f), new Vector3(0.8f, 0.8f, 0.8f), Color.FromHex("#1E1A1A"));
        Part(t, PrimitiveType.Sphere, "BunR", new Vector3(1f, 6.6f, -0.4f), new Vector3(0.8f, 0.8f, 0.8f), Color.FromHex("#1E1A1A"));
        // Eyes and mouth sit at z 0.98, about on the surface of the head, whose radius is 1.05.
        // The hair is set back by 0.25 and reaches only to about 0.7, so it does not cover them.
        Part(t, PrimitiveType.Sphere, "EyeL", new Vector3(-0.42f, 6.45f, 0.98f), new Vector3(0.3f, 0.36f, 0.12f), Color.Black);
        Part(t, PrimitiveType.Sphere, "EyeR", new Vector3(0.42f, 6.45f, 0.98f), new Vector3(0.3f, 0.36f, 0.12f), Color.Black);
        Part(t, PrimitiveType.Sphere, "Mouth", new Vector3(0f, 5.85f, 0.98f), new Vector3(0.4f, 0.12f, 0.08f), Color.FromHex("#C0392B"));
        // Twice a runner's size so far down the track, she reads from the pen.
        figure.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1.8f);
        var girl = figure.AddComponent<GirlAnimator>();
        // The whole figure is the body to turn, so every part, being a child, turns with it.
        girl.body = t;
        girl.rotateTime = 0.45f;
        // The track runs towards +z, so facing the runners is a half turn.
        girl.faceToPlayerRotation = new Vector3(0f, 180f, 0f);
        // No rotation is the pose the figure is built in: face towards the tree, hair towards the
        // runners. It therefore starts in its green-light pose, matching the lamps that Signals
        // leaves lit.
        girl.faceAwayPlayerRotation = Vector3.Zero;
        return girl;
    }

    // Two tall posts at the finish whose lamps glow the current light, readable from the start pen.
    private static void Signals(LevelKit kit, RedGreenLightGame game)
    {
        // Runs twice, with side -1 and 1, giving posts at x -13 and 13. Both stand at z 47, where
        // the finish field ends.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (HalfWidth - 3f);
            kit.Block("SignalPost", x, FinishLineZ + FinishDepth + 1f, new Vector3(0.6f, 7f, 0.6f), 7f, Color.FromHex("#3A3A44"));
            var head = PrimitiveObject.Create(PrimitiveType.Cube, "SignalHead", kit.Parent, Color.FromHex("#202028"));
            // Place and scale the head before adding the lamps. They are its children but get
            // world positions, so moving the head afterwards would drag them off their places.
            head.Transform.Position = new Vector3(x, 8.2f, FinishLineZ + FinishDepth + 1f);
            head.Transform.LocalScale = new Vector3(1.6f, 3.2f, 1f);
            var signal = head.AddComponent<LightSignal>();
            signal.game = game;
            // Lamp returns just the bright sphere, and that is what the signal holds; the dim one
            // stays visible whatever the light. The lamps' z of 46.45 lies slightly before the
            // head's front face at 46.5, on the runners' side.
            signal.redLamp = Lamp(head.Transform, "RedLamp", new Vector3(x, 8.9f, FinishLineZ + FinishDepth + 0.45f), StopRed);
            signal.greenLamp = Lamp(head.Transform, "GreenLamp", new Vector3(x, 7.5f, FinishLineZ + FinishDepth + 0.45f), GoGreen);
            // The bright green lamp is left active, so the post shows green at first.
            signal.redLamp.SetActive(false);
        }
    }

    /// <summary>
    /// Makes two spheres at one spot: a dim one that stays, and a bright one that is returned for
    /// switching. The bright one is larger and covers the dim one while active; deactivating it
    /// leaves an unlit-looking lamp instead of a hole.
    /// </summary>
    private static SceneObject Lamp(Transform parent, string name, Vector3 at, Color color)
    {
        // The colour is cut to a quarter, then alpha is set back to 1 so that the dimming does not
        // touch opacity.
        var dim = new Material { Name = name + "Off", Color = (color * 0.25f) with { A = 1f }, Lit = false };
        var off = PrimitiveObject.Create(PrimitiveType.Sphere, name + "Off", parent, material: dim);
        off.Transform.Position = at;
        off.Transform.LocalScale = new Vector3(1.1f, 1.1f, 0.4f);
        var bright = new Material { Name = name, Color = color, Lit = false };
        var on = PrimitiveObject.Create(PrimitiveType.Sphere, name, parent, material: bright);
        // Moved 0.05 towards the runners, who look along +z, so that the bright sphere lies in
        // front of the dim one.
        on.Transform.Position = at - new Vector3(0f, 0f, 0.05f);
        on.Transform.LocalScale = new Vector3(1.25f, 1.25f, 0.5f);
        return on;
    }

    // The finish band across the track and the trigger behind it; the bots read its "Finish" tag.
    private static void FinishBand(LevelKit kit, RedGreenLightGame game)
    {
        // Sixteen checks, each 2 wide, with centres from x -15 to 15, cover the track exactly from
        // -16 to 16. The count is tied to HalfWidth. Even checks are white, odd ones red.
        for (int i = 0; i < 16; i++)
        {
            float x = -HalfWidth + 1f + i * 2f;
            kit.Decor(PrimitiveType.Cube, "FinishCheck", new Vector3(x, 0.012f, FinishLineZ + 0.5f), new Vector3(2f, 0.02f, 1f), (i & 1) == 0 ? Color.White : StopRed);
        }
        // Begins at z 41, right behind the checks, and ends at 47; its centre is 40 + 1 + 3 = 44.
        kit.Decor(PrimitiveType.Cube, "FinishField", new Vector3(0f, 0.008f, FinishLineZ + 1f + FinishDepth * 0.5f), new Vector3(HalfWidth * 2f, 0.01f, FinishDepth), Color.FromHex("#E6D3A3"));
        var zone = new SceneObject("FinishZone", kit.Parent) { Tag = RedGreenLightBotBehaviour.FinishTag };
        zone.Transform.Position = new Vector3(0f, 1.3f, FinishLineZ + 1f + FinishDepth * 0.5f);
        var trigger = zone.AddComponent<BoxCollider>();
        // Same footprint as the painted field, and from the ground up to 2.6. As a trigger it
        // reports who enters without stopping them, and the win zone on the same object passes
        // that to the game.
        trigger.Size = new Vector3(HalfWidth * 2f, 2.6f, FinishDepth);
        trigger.IsTrigger = true;
        zone.AddComponent<RedGreenWinZone>().game = game;
        // A low fence before the watcher ends the run where the finish field ends.
        kit.Block("FinishFence", 0f, FinishLineZ + FinishDepth + 1.3f, new Vector3(HalfWidth * 2f, 0.8f, 0.3f), 0.8f, Color.FromHex("#FFFFFF"));
    }

    private static void Trees(LevelKit kit)
    {
        kit.Tree(-5f, WatcherZ + 3f, 6f, Color.FromHex("#2E7D32"));
        kit.Tree(5.5f, WatcherZ + 3.5f, 5f, Color.FromHex("#388E3C"));
        // Four pairs at z -20, -2, 16 and 34, set at height 6.3 just above the 6-high side walls.
        for (int i = 0; i < 4; i++)
        {
            kit.Decor(PrimitiveType.Cylinder, "Pennant", new Vector3(-HalfWidth + 0.2f, 6.3f, StartLineZ + 10f + i * 18f), new Vector3(0.1f, 0.4f, 0.1f), Color.FromHex("#555555"));
            kit.Decor(PrimitiveType.Cylinder, "Pennant", new Vector3(HalfWidth - 0.2f, 6.3f, StartLineZ + 10f + i * 18f), new Vector3(0.1f, 0.4f, 0.1f), Color.FromHex("#555555"));
        }
    }

    /// <summary>
    /// Each sound gets its own source, so that one can start without cutting off another. The tick
    /// alone loops, so it has to be stopped explicitly.
    /// </summary>
    private static void Sounds(SceneObject root, RedGreenLightGame game)
    {
        var holder = new SceneObject("Sounds", root.Transform);
        game.redLightSource = Source(holder, RedGreenSounds.Red, false);
        game.greenLightSource = Source(holder, RedGreenSounds.Green, false);
        game.tickSource = Source(holder, RedGreenSounds.Tick, true);
        game.shotSource = Source(holder, RedGreenSounds.Shot, false);
    }

    /// <summary>
    /// The clip's name serves three ends: the object's name, the last part of the resource path,
    /// and the test that makes the tick quieter. The path must match what RedGreenSounds registered
    /// under SoundsFolder. With PlayOnAwake off the source stays silent until it is told to play.
    /// </summary>
    private static AudioSource Source(SceneObject holder, string clip, bool loop)
    {
        var o = new SceneObject(clip, holder.Transform);
        var source = o.AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(SoundsFolder + "/" + clip);
        source.Loop = loop;
        source.PlayOnAwake = false;
        source.Volume = clip == RedGreenSounds.Tick ? 0.35f : 0.8f;
        return source;
    }

    // Twelve places in the pen, two rows across, that the spawner fills in turn.
    private static void Spawner(SceneObject root, RedGreenLightGame game)
    {
        var o = new SceneObject("Bots", root.Transform);
        // Kept inactive while it is filled, so that the spawner does not wake before its points,
        // prefab and game are set; the last line switches it on.
        o.SetActive(false);
        var points = new Transform[12];
        for (int i = 0; i < points.Length; i++)
        {
            var p = new SceneObject("BotSpawnPoint " + i, o.Transform);
            // i % 6 picks the column, from -13 to 13 in steps of 5.2, and i / 6 the row, at z -33
            // or -38. For i = 8 that gives x -2.6, z -38. The columns nearest the middle are at
            // ±2.6, which keeps bots off the player's spawn at x 0.
            float x = -13f + (i % 6) * 5.2f;
            p.Transform.Position = new Vector3(x == 0f ? 1f : x, 0.1f, StartLineZ - 3f - (i / 6) * 5f);
            points[i] = p.Transform;
        }
        // Takes the points from a fresh config, so the markers in the scene agree with the tuning
        // without a second list.
        var moves = Config().BotMovePoints;
        for (int i = 0; i < moves.Count; i++)
        {
            var m = new SceneObject("BotMovePoint " + i, o.Transform);
            m.Transform.Position = moves[i];
            m.AddComponent<BotMovePoint>();
        }
        var spawner = o.AddComponent<RedGreenGameBotSpawner>();
        spawner._spawnPoints = points;
        spawner._botBehaviourPrefab = Templates.Get(RedGreenBotTemplate.Name);
        spawner.game = game;
        o.SetActive(true);
    }

    /// <summary>
    /// Offset and scale are set after parenting and are local, so they follow whatever the parent's
    /// transform does later.
    /// </summary>
    private static void Part(Transform parent, PrimitiveType type, string name, Vector3 local, Vector3 scale, Color color)
    {
        var o = PrimitiveObject.Create(type, name, parent, color);
        o.Transform.LocalPosition = local;
        o.Transform.LocalScale = scale;
    }
}
