using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.World.Bots;

namespace Game.Content;

/// <summary>
/// What both episodes share: the square island with its start, finish and four raised corners (standing
/// above the wave and the risen lava) reached by ramps, the bots' loop between the two rings of part spots with
/// cuts across, and the navigation mesh. Each episode dresses it differently.
/// </summary>
public static class EpisodeLevel
{
    public const int LoopNodes = 16;
    public const float LoopRadius = 14.5f;
    public const int BotCapacity = 40;
    public const float RampWidth = 3f;

    /// <summary>A bot anywhere on a corner's top, short of its edges, has reached that corner's refuge.</summary>
    public const float RefugeReach = 2.5f;

    /// <summary>Where the episodes' parts lie: an inner and an outer ring, kept clear of obstacles.</summary>
    public static List<Vector3> PartSpots()
    {
        var spots = LevelKit.Ring(12, 9f, 0.5f);
        spots.AddRange(LevelKit.Ring(16, 20f, 0.5f));
        return spots;
    }

    /// <summary>Dry spots on the raised corners, where the player is put back when the lava catches them.</summary>
    public static List<Vector3> SafeSpots()
    {
        float o = LevelNames.TowerOffset;
        float y = LevelNames.TowerTop + 0.5f;
        return new List<Vector3> { new(-o, y, o), new(o, y, o), new(-o, y, -o), new(o, y, -o) };
    }

    public static LevelKit Build(string name, SceneId scene, Palette palette, Vector3 finish)
    {
        var kit = new LevelKit(name);
        kit.Root.AddComponent<SkyboxRotation>();
        float half = LevelNames.EpisodeHalfSize;
        kit.Block("Ground", 0f, 0f, new Vector3(half * 2f, 1f, half * 2f), 0f, palette.Ground);
        // A checker of lighter patches reads as distance when the camera moves.
        for (int x = -3; x <= 3; x++)
            for (int z = -3; z <= 3; z++)
                if (((x + z) & 1) == 0)
                    kit.Decor(PrimitiveType.Cube, "Patch", new Vector3(x * 9f, 0.005f, z * 9f), new Vector3(9f, 0.01f, 9f), palette.GroundAlt);
        kit.Decor(PrimitiveType.Cube, "Sea", new Vector3(0f, -0.6f, 0f), new Vector3(220f, 0.2f, 220f), palette.Sea);
        // Low rims keep walkers from stepping off the island by mistake; jumps still clear them.
        kit.Block("RimN", 0f, half - 0.3f, new Vector3(half * 2f, 0.6f, 0.6f), 0.6f, palette.Rim);
        kit.Block("RimS", 0f, -half + 0.3f, new Vector3(half * 2f, 0.6f, 0.6f), 0.6f, palette.Rim);
        kit.Block("RimE", half - 0.3f, 0f, new Vector3(0.6f, 0.6f, half * 2f), 0.6f, palette.Rim);
        kit.Block("RimW", -half + 0.3f, 0f, new Vector3(0.6f, 0.6f, half * 2f), 0.6f, palette.Rim);

        kit.Start(Vector3.Zero);
        kit.Finish(finish);
        TutorialMarkers.AddPortal(kit.Parent, finish);
        Towers(kit, palette);

        kit.PartSpots(PartSpots());
        var loop = kit.Loop(LevelKit.Ring(LoopNodes, LoopRadius, 0f, MathF.PI / LoopNodes), 4, 4);
        float r = LevelNames.TowerOffset;
        var refuges = kit.Refuges(loop, new[] { new Vector3(-r, LevelNames.TowerTop, r), new Vector3(r, LevelNames.TowerTop, r), new Vector3(-r, LevelNames.TowerTop, -r), new Vector3(r, LevelNames.TowerTop, -r) }, RefugeReach);
        JumpsDown(kit, refuges, loop);
        kit.TutorialBotPoint(new Vector3(0f, 0f, 6f));
        kit.Bots(scene, loop, BotCapacity);
        kit.NavMesh(half * 2f);
        WeaponPlaces.Add(kit.Root, WeaponPlaces.Episode);
        return kit;
    }

    // Bots leave a corner by jumping off its inner side rather than walking back down the ramp, so that
    // the bots that sheltered there queue for the one jump when a cataclysm ends.
    private static void JumpsDown(LevelKit kit, List<PathNode> refuges, List<PathNode> loop)
    {
        const float edgeInset = 2.7f;
        const float landingOut = 5.5f;
        for (int i = 0; i < refuges.Count; i++)
        {
            var top = refuges[i].Position;
            float sx = MathF.Sign(top.X);
            var edge = new Vector3(top.X - sx * edgeInset, top.Y, top.Z);
            var landing = new Vector3(top.X - sx * landingOut, 0f, top.Z);
            kit.JumpDown(refuges[i], edge, landing, loop);
        }
    }

    private const float TowerSide = 7f;
    private const float RampRun = 11f;

    /// <summary>
    /// Whether a thing standing at (<paramref name="x"/>, <paramref name="z"/>) keeps at least <paramref name="margin"/>
    /// off every corner's ramp: a trunk on a ramp cuts the climb in two, for the player and for the bots' way
    /// to the refuge on top.
    /// </summary>
    public static bool ClearOfRamps(float x, float z, float margin)
    {
        float o = LevelNames.TowerOffset;
        float halfWidth = RampWidth * 0.5f + margin;
        float near = o - TowerSide * 0.5f - RampRun - margin;
        float far = o - TowerSide * 0.5f + margin;
        float az = MathF.Abs(z);
        return MathF.Abs(MathF.Abs(x) - o) > halfWidth || az < near || az > far;
    }

    // Each raised corner has a ramp down toward the centre line (along z) so that every corner can be
    // climbed on foot from the loop.
    private static void Towers(LevelKit kit, Palette palette)
    {
        float o = LevelNames.TowerOffset;
        float top = LevelNames.TowerTop;
        const float side = TowerSide;
        const float run = RampRun;
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                kit.Block("Tower", sx * o, sz * o, new Vector3(side, top, side), top, palette.Tower);
                kit.Decor(PrimitiveType.Cube, "TowerTop", new Vector3(sx * o, top + 0.01f, sz * o), new Vector3(side - 0.6f, 0.02f, side - 0.6f), palette.TowerTop);
                var foot = new Vector3(sx * o, 0f, sz * (o - side * 0.5f - run));
                kit.Ramp("Ramp", foot, sz > 0 ? 0f : 180f, run, top, RampWidth, palette.Ramp);
                kit.RampTreads(foot, sz > 0 ? 0f : 180f, run, top, RampWidth, 1f, palette.TowerTop);
            }
        }
    }

    /// <summary>The colours of one episode.</summary>
    public readonly record struct Palette(Color Ground, Color GroundAlt, Color Sea, Color Rim, Color Tower, Color TowerTop, Color Ramp);
}
