/*
 * Builds three walled levels out of code-placed boxes, ramps and props. Register hands Templates
 * one build method per level; each of these makes its own LevelKit, lays floor and walls through
 * Walled, adds hand-placed pieces, lets helper classes add theirs to the same kit, and returns the
 * kit's root, which holds the kit's pieces. Positions are world units with the floor's top at y =
 * 0, and many depend on each other, so moving one piece usually means moving its neighbours. The
 * prison and mountain also get a checkpoint course.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.World;
using Game.Modes.Parkour;

namespace Game.Content;

/// <summary>
/// The three free-play locations: a prison yard with cell blocks and a watch tower, a snowy mountain slope
/// with giant rolling-ball props, and a toy's-eye bedroom of giant furniture to climb. Each is a walled space
/// of boxes and ramps around the player's start.
/// </summary>
public static class LocationLevels
{
    public const string Prison = "PrisonLevel";
    public const string MountainBalls = "MountainBallsLevel";
    public const string Room = "RoomLevel";

    /// <summary>
    /// Each postfix goes to both the checkpoint manager and the progress label of its course, so
    /// the pair is given one value.
    /// </summary>
    public const string MountainCoursePostfix = "Mountain";
    public const string PrisonCoursePostfix = "Prison";
    public static readonly Vector3 PrisonBossStart = new(0f, 0.05f, 5f);
    /// <summary>
    /// Centre and full size of the warden's zone: x from -13 to 13, just inside the cell bars at
    /// 14, and z from 7 - 7 = 0 to 7 + 7 = 14. The yard lines are worked out from these values, the
    /// patrol points are not.
    /// </summary>
    public static readonly Vector3 PrisonZoneCenter = new(0f, 2f, 7f);
    public static readonly Vector3 PrisonZoneSize = new(26f, 4f, 14f);
    /// <summary>
    /// Corners of a rectangle walked inside the zone above; a new point should keep within x -13 to
    /// 13 and z 0 to 14.
    /// </summary>
    public static readonly Vector3[] PrisonPatrolPoints = { new(-9f, 0.6f, 3f), new(9f, 0.6f, 3f), new(9f, 0.6f, 6f), new(-9f, 0.6f, 6f) };
    public const float MountainCourseX = -24f;
    /// <summary>
    /// Paired by index with MountainCheckpointZ: the course loops over this array and reads the
    /// other at the same index, so a shorter Z array would throw. Entry 0 raises no pillar; it is
    /// the height the first ramp starts from.
    /// </summary>
    public static readonly float[] MountainCheckpointTops = { 0f, 3.5f, 7.5f, 11f, 14f };
    public static readonly float[] MountainCheckpointZ = { -25f, -11f, 1f, 13f, 24f };
    /// <summary>
    /// With the length below, the drop covers z from 10 - 17 = -7 to 10 + 17 = 27. That takes in
    /// pillars 2 to 4; pillar 1, at z -14 to -8, stands before it.
    /// </summary>
    public const float MountainDropZ = 10f;
    public const float MountainDropLength = 34f;

    public static void Register()
    {
        // The methods are passed uncalled, so no level is built by this code itself.
        Templates.Register(Prison, BuildPrison);
        Templates.Register(MountainBalls, BuildMountain);
        Templates.Register(Room, BuildRoom);
    }

    private static SceneObject BuildPrison()
    {
        var kit = new LevelKit(Prison);
        Walled(kit, 24f, Color.FromHex("#6E7077"), Color.FromHex("#4A4D55"), 5f);
        var bars = Color.FromHex("#2B2D33");
        // Two rows of cells along the side walls, each with barred fronts.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 5; i++)
            {
                // Cells sit 7 apart, at z = -14, -7, 0, 7 and 14. Their dividing walls are 10 wide
                // around x = 19, so they run from the bars at 14 to the outer wall at 24; changing
                // the yard's half size means changing these too.
                float z = -14f + i * 7f;
                float x = side * 19f;
                kit.Block("CellWall", x, z - 3.3f, new Vector3(10f, 3.5f, 0.4f), 3.5f, Color.FromHex("#8A8C94"));
                // Nine bars at 0.75 steps span z - 3 to z + 3, leaving gaps of 0.63. Each is a
                // solid block of its own, 90 over both rows.
                for (int b = 0; b < 9; b++)
                    kit.Block("Bar", side * 14f, z - 3f + b * 0.75f, new Vector3(0.12f, 3.5f, 0.12f), 3.5f, bars);
            }
        }
        kit.Block("Tower", 0f, 18f, new Vector3(4f, 6f, 4f), 6f, Color.FromHex("#5A5D66"));
        // Foot at z = 8 plus a run of 8 ends at z = 16, the tower's front face, and the rise of 6
        // equals its top. Tower and stairs have to change together.
        kit.Ramp("TowerStairs", new Vector3(0f, 0f, 8f), 0f, 8f, 6f, 2f, Color.FromHex("#7A7D86"));
        // A cylinder is two units tall at scale 1, so 0.6 reaches 0.6 either way and the lamp's
        // base rests on the tower top at 6.
        kit.Decor(PrimitiveType.Cylinder, "Searchlight", new Vector3(0f, 6.6f, 18f), new Vector3(1f, 0.6f, 1f), Color.FromHex("#FFF2A8"));
        kit.Block("Crates", -6f, 2f, new Vector3(2f, 2f, 2f), 2f, Color.FromHex("#8A6A3F"));
        kit.Block("Crates", -4.2f, 2.4f, new Vector3(1.5f, 1.5f, 1.5f), 1.5f, Color.FromHex("#9A7A4F"));
        kit.Start(new Vector3(0f, 0f, -6f));
        PrisonYard(kit);
        PrisonLift.Add(kit);
        PrisonTeleports.Dress(kit);
        return kit.Root;
    }

    // The yard between the gate and the watch tower is the warden's: he patrols it, and whoever he catches
    // goes back to the last checkpoint. The tower's top is the way out.
    private static void PrisonYard(LevelKit kit)
    {
        // Listed in the order of the route: Checkpoint 1 lies just short of the warden's zone, at
        // z = -1, and Checkpoint 2 beyond it on the tower top.
        var checkpoints = new[]
        {
            CheckpointCourseKit.Checkpoint(kit, "Checkpoint 0", new Vector3(0f, 0f, -13f), 5f),
            CheckpointCourseKit.Checkpoint(kit, "Checkpoint 1", new Vector3(0f, 0f, -1f), 7f),
            CheckpointCourseKit.Checkpoint(kit, "Checkpoint 2", new Vector3(0f, 6f, 18f), 3.6f),
        };
        CheckpointCourseKit.Manager(kit, checkpoints, PrisonCoursePostfix);
        CheckpointCourseKit.ProgressLabel(kit, checkpoints.Length, PrisonCoursePostfix);
        var yardLine = Color.FromHex("#E8C547");
        kit.Decor(PrimitiveType.Cube, "YardLine", new Vector3(0f, 0.52f, PrisonZoneCenter.Z - PrisonZoneSize.Z * 0.5f), new Vector3(PrisonZoneSize.X, 0.02f, 0.3f), yardLine);
        kit.Decor(PrimitiveType.Cube, "YardLine", new Vector3(0f, 0.52f, PrisonZoneCenter.Z + PrisonZoneSize.Z * 0.5f), new Vector3(PrisonZoneSize.X, 0.02f, 0.3f), yardLine);
        WardenBoss.Build(kit.Parent, PrisonBossStart, PrisonPatrolPoints, PrisonZoneCenter, PrisonZoneSize);
    }

    private static SceneObject BuildMountain()
    {
        var kit = new LevelKit(MountainBalls);
        Walled(kit, 30f, Color.FromHex("#E9F1F7"), Color.FromHex("#9FB3C8"), 3f);
        var rock = Color.FromHex("#7D8793");
        // Terraces climbing away from the start, each reached by a ramp.
        for (int i = 0; i < 4; i++)
        {
            // Each terrace is a full-height block standing on the floor, 1.5 higher and 6 narrower
            // than the last. For i = 1 the top is 3 and the block covers z 4 to 12, directly
            // behind the first one's -4 to 4.
            float top = 1.5f * (i + 1);
            float z = -4f + i * 8f;
            kit.Block("Terrace", 0f, z + 4f, new Vector3(36f - i * 6f, top, 8f), top, Color.FromHex("#DCE6EE"));
            // The foot is 4 in front of the terrace, on the one before it (or the snow for i = 0),
            // and the run of 4 ends at the terrace's edge. The shift of 5 in x staggers the
            // slopes.
            kit.Ramp("Slope", new Vector3(-8f + i * 5f, top - 1.5f, z - 4f), 0f, 4f, 1.5f, 3f, rock);
        }
        var balls = new[] { Color.FromHex("#E74C3C"), Color.FromHex("#3498DB"), Color.FromHex("#F1C40F"), Color.FromHex("#9B59B6") };
        for (int i = 0; i < 8; i++)
        {
            float x = -20f + i * 5.5f;
            // Made directly and not passed to kit.Own, which is what lists a renderer among the
            // level's own; being a child of the root, it still goes when the level is destroyed.
            var ball = PrimitiveObject.Create(PrimitiveType.Sphere, "Ball", kit.Parent, balls[i % balls.Length]);
            // The height of 1.2 is half the diameter of 2.4, so the ball touches the ground; i % 3
            // spreads the row over z = -12, -9 and -6.
            ball.Transform.Position = new Vector3(x, 1.2f, -12f + (i % 3) * 3f);
            ball.Transform.LocalScale = new Vector3(2.4f, 2.4f, 2.4f);
            ball.AddComponent<SphereCollider>();
        }
        kit.Tree(-27f, -27f, 5f, Color.FromHex("#2F6B45"));
        kit.Tree(24f, -20f, 6f, Color.FromHex("#2F6B45"));
        kit.Start(new Vector3(0f, 0f, -20f));
        MountainCourse(kit);
        MountainHazards.Dress(kit);
        MountainShadows.Add(kit);
        return kit.Root;
    }

    // Rock pillars climbing the west side, each topped by a checkpoint; falling off one to the snow
    // fails the player back onto the last flag reached.
    private static void MountainCourse(LevelKit kit)
    {
        var rock = Color.FromHex("#8C96A3");
        var ice = Color.FromHex("#BFE3F2");
        var checkpoints = new CheckpointTrigger[MountainCheckpointTops.Length];
        checkpoints[0] = CheckpointCourseKit.Checkpoint(kit, "Checkpoint 0", new Vector3(MountainCourseX, 0f, MountainCheckpointZ[0]), 4f);
        for (int i = 1; i < MountainCheckpointTops.Length; i++)
        {
            float top = MountainCheckpointTops[i];
            float below = MountainCheckpointTops[i - 1];
            float z = MountainCheckpointZ[i];
            kit.Block("CoursePillar", MountainCourseX, z, new Vector3(5f, top, 6f), top, rock);
            // Slightly larger than the pillar and lifted a little, so its faces don't coincide
            // with the rock's and flicker. The pillar's block is what carries the player.
            kit.Decor(PrimitiveType.Cube, "PillarCap", new Vector3(MountainCourseX, top + 0.01f, z), new Vector3(5.05f, 0.04f, 6.05f), ice);
            // The ramp ends at z - 3, the pillar's front edge, and starts at z - 9. To start on
            // the previous pillar, whose back edge is 3 past its centre, pillars may be at most 12
            // apart: for z = 1 the foot is at -8, exactly where the pillar at -11 ends. The
            // steepest climb is 4 over 6, about 34 degrees.
            kit.Ramp("CourseRamp", new Vector3(MountainCourseX, below, z - 9f), 0f, 6f, top - below, 3.2f, ice);
            kit.RampTreads(new Vector3(MountainCourseX, below, z - 9f), 0f, 6f, top - below, 3.2f, 1f, Color.White);
            checkpoints[i] = CheckpointCourseKit.Checkpoint(kit, "Checkpoint " + i, new Vector3(MountainCourseX, top, z), 4.6f);
        }
        // The ice below the upper pillars: whoever drops onto it is put back on the last flag reached.
        kit.Decor(PrimitiveType.Cube, "Crevasse", new Vector3(MountainCourseX, 0.01f, MountainDropZ), new Vector3(7f, 0.02f, MountainDropLength), Color.FromHex("#5B7FA3"));
        // Only 1.2 high from the ground, so it catches those who have fallen and not those on the
        // ramps and pillar tops above, the lowest of which is at 3.5.
        ParkourElementKit.Zone<RespawnTrigger>(kit, "RespawnZone", new Vector3(MountainCourseX, 0.6f, MountainDropZ), new Vector3(7f, 1.2f, MountainDropLength));
        kit.Decor(PrimitiveType.Cylinder, "SummitBeacon", new Vector3(MountainCourseX, MountainCheckpointTops[^1] + 1.6f, MountainCheckpointZ[^1] + 2.5f), new Vector3(0.5f, 1.4f, 0.5f), Color.FromHex("#FFD23F"));
        CheckpointCourseKit.Manager(kit, checkpoints, MountainCoursePostfix);
        CheckpointCourseKit.ProgressLabel(kit, checkpoints.Length, MountainCoursePostfix);
        // The first zone is on the snow near the start; the second is at the middle of the highest
        // terrace, whose top is 1.5 * 4 = 6.
        var zones = new[]
        {
            CheckpointCourseKit.RewardZone(kit, "RewardZone 0", new Vector3(12f, 0f, -14f)),
            CheckpointCourseKit.RewardZone(kit, "RewardZone 1", new Vector3(0f, 6f, 24f)),
        };
        CheckpointCourseKit.ZoneManager(kit, zones);
    }

    private static SceneObject BuildRoom()
    {
        var kit = new LevelKit(Room);
        Walled(kit, 22f, Color.FromHex("#B9855A"), Color.FromHex("#E8D9B5"), 10f);
        kit.Decor(PrimitiveType.Cube, "Rug", new Vector3(0f, 0.01f, 0f), new Vector3(16f, 0.02f, 12f), Color.FromHex("#3F6FB0"));
        // A bed to climb from its pillow end, a table on four legs, a chair and a bookshelf of steps.
        kit.Block("Bed", -13f, 10f, new Vector3(12f, 3f, 7f), 3f, Color.FromHex("#C85A5A"));
        // Its top of 3.8 less its height of 0.8 puts its base on the bed's top at 3.
        kit.Block("Pillow", -17f, 10f, new Vector3(3f, 0.8f, 5f), 3.8f, Color.White);
        // A yaw of -90 turns the climb towards -X, from the side of the bed away from the pillow.
        kit.Ramp("BedBlanket", new Vector3(-5f, 0f, 10f), -90f, 3f, 3f, 5f, Color.FromHex("#E07B7B"));
        // The low bit of leg picks the x side and the next bit the z side: leg 3 gives x = 10 + 7
        // - 3.5 = 13.5 and z = -8 + 5 - 2.5 = -5.5. Legs end at 5, the underside of the table top.
        for (int leg = 0; leg < 4; leg++)
            kit.Block("TableLeg", 10f + (leg & 1) * 7f - 3.5f, -8f + (leg >> 1) * 5f - 2.5f, new Vector3(0.6f, 5f, 0.6f), 5f, Color.FromHex("#7A4E2D"));
        kit.Block("TableTop", 10f, -8f, new Vector3(8.5f, 0.5f, 6f), 5.5f, Color.FromHex("#8E5E36"));
        kit.Block("Chair", 4f, -8f, new Vector3(3f, 2.5f, 3f), 2.5f, Color.FromHex("#8E5E36"));
        kit.Block("ChairBack", 2.7f, -8f, new Vector3(0.4f, 3f, 3f), 5.5f, Color.FromHex("#7A4E2D"));
        // Shelf depth equals the spacing of 2.2, so the blocks join into a stair rising towards
        // -Z, with tops at 1.2, 2.4, 3.6 and 4.8.
        for (int i = 0; i < 4; i++)
            kit.Block("Shelf", 14f, 14f - i * 2.2f, new Vector3(6f, 1.2f * (i + 1), 2.2f), 1.2f * (i + 1), Color.FromHex("#6B8E4E"));
        var toys = new[] { Color.FromHex("#E74C3C"), Color.FromHex("#F1C40F"), Color.FromHex("#2ECC71") };
        for (int i = 0; i < 6; i++)
            kit.Block("ToyBlock", -6f + i * 1.6f, -14f, new Vector3(1.4f, 1.4f, 1.4f), 1.4f * (1 + i % 2), toys[i % toys.Length]);
        RoomProps.Build(kit);
        kit.Start(new Vector3(0f, 0f, 0f));
        RoomSeats.Add(kit);
        return kit.Root;
    }

    /// <summary>
    /// Lays a square floor and four walls centred on its edges; half of each wall's 0.6 thickness
    /// falls inside, so the free space reaches half - 0.3, or 23.7 in the prison.
    /// </summary>
    private static void Walled(LevelKit kit, float half, Color floor, Color wall, float height)
    {
        // One unit thick with its top at 0, the level the other heights are measured from.
        kit.Block("Floor", 0f, 0f, new Vector3(half * 2f, 1f, half * 2f), 0f, floor);
        kit.Block("WallN", 0f, half, new Vector3(half * 2f, height, 0.6f), height, wall);
        kit.Block("WallS", 0f, -half, new Vector3(half * 2f, height, 0.6f), height, wall);
        kit.Block("WallE", half, 0f, new Vector3(0.6f, height, half * 2f), height, wall);
        kit.Block("WallW", -half, 0f, new Vector3(0.6f, height, half * 2f), height, wall);
    }
}
