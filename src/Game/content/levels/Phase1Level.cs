/*
 * Builds the first episode's island and registers it as a template, so the scene is assembled only
 * when that template is asked for. Build takes a kit with the common ground from EpisodeLevel,
 * adds walls, steps, crates, trees and flowers by walking round circles, then ParkourCorner and
 * the shared extras, and returns the kit's root. The public coordinates tie the parkour pieces
 * together: isle, ferry and steps share one height, and their edges are meant to meet.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Modes.Parkour;

namespace Game.Content;

/// <summary>
/// The first episode: a green island with grey stone corners, a ring of low walls and steps between the
/// part rings, crates to hop over and a border of trees.
/// </summary>
public static class Phase1Level
{
    /// <summary>
    /// The tree loop keeps a gap around x = 0 on the +Z side for the arch here; that gap is written
    /// as numbers, so moving the finish means changing it too.
    /// </summary>
    public static readonly Vector3 Finish = new(0f, 0f, 26f);

    private static readonly EpisodeLevel.Palette Colors = new(
        Color.FromHex("#6DBE45"), Color.FromHex("#7FCB55"), Color.FromHex("#3E8FD6"), Color.FromHex("#C9A66B"),
        Color.FromHex("#9AA0A8"), Color.FromHex("#B7BDC4"), Color.FromHex("#E08A3C"));

    public static void Register() => Templates.Register(LevelNames.Phase1, Build);

    private static SceneObject Build()
    {
        var kit = EpisodeLevel.Build(LevelNames.Phase1, SceneId.Phase1, Colors, Finish);
        var wall = Color.FromHex("#D9534F");
        var step = Color.FromHex("#F0AD4E");
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI * 0.5f;
            var at = new Vector3(MathF.Sin(a) * 12f, 0f, MathF.Cos(a) * 12f);
            // The angle doubles as the yaw, converted to degrees, so each wall's long side lies
            // across the line from the centre.
            var w = kit.Box("Wall", at + new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 0.8f), wall, QuaternionUtil.Euler(0f, a / Mathf.Deg2Rad, 0f));
            w.Name = "Wall " + i;
            float b = a + MathF.PI * 0.25f;
            // Steps fall halfway between the walls, at 45 degrees and onwards. The 1.2 high block
            // sits only 0.8 further out than the 0.6 one, so the pair makes a stair of two equal
            // hops.
            kit.Block("Step", MathF.Sin(b) * 12f, MathF.Cos(b) * 12f, new Vector3(3f, 0.6f, 3f), 0.6f, step);
            kit.Block("StepHigh", MathF.Sin(b) * 12.8f, MathF.Cos(b) * 12.8f, new Vector3(1.6f, 1.2f, 1.6f), 1.2f, step * 0.85f);
        }
        var crate = Color.FromHex("#B5793A");
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI * 0.25f + 0.2f;
            kit.Block("Crate", MathF.Sin(a) * 24f, MathF.Cos(a) * 24f, new Vector3(1.2f, 1.2f, 1.2f), 1.2f, crate);
        }
        var crowns = new[] { Color.FromHex("#2E8B3A"), Color.FromHex("#3FA34D"), Color.FromHex("#247A31") };
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.Tau / 20f + 0.1f;
            // The radius cycles through 29, 29.6 and 30.2 so the border does not look like a drawn
            // circle. The checks below only drop trees, so gaps are not refilled.
            float r = 29f + (i % 3) * 0.6f;
            var x = MathF.Sin(a) * r;
            var z = MathF.Cos(a) * r;
            if (MathF.Abs(x) > 20f && MathF.Abs(z) > 20f) continue; // the corners are the towers'
            if (MathF.Abs(x) < 4.5f && z > 0f) continue; // the finish arch stays visible
            if (!EpisodeLevel.ClearOfRamps(x, z, 1.5f)) continue;
            if (InParkourCorner(x, z)) continue;
            kit.Tree(x, z, 3f + (i % 2), crowns[i % crowns.Length]);
        }
        var flowers = new[] { Color.FromHex("#FFD93D"), Color.FromHex("#FF6B9A"), Color.FromHex("#FFFFFF") };
        for (int i = 0; i < 24; i++)
        {
            // 2.39996 radians is the golden angle, about 137.5 degrees, so successive flowers
            // never line up in spokes.
            float a = i * 2.39996f;
            // 7 and 17 share no factor, so the first 17 flowers take each distance from 5 to 21
            // once: 5, 12, 19, 9 and so on.
            float r = 5f + (i * 7 % 17);
            kit.Decor(PrimitiveType.Sphere, "Flower", new Vector3(MathF.Sin(a) * r, 0.12f, MathF.Cos(a) * r), new Vector3(0.25f, 0.25f, 0.25f), flowers[i % flowers.Length]);
        }
        ParkourCorner(kit);
        EpisodeFairground.Add(kit, Gameplay.Player.BodyType.Frog);
        MenuPortal.Build(kit, MenuPortal.Phase1At);
        InSceneAdsContent.AddHolder(kit, BillboardAt, BillboardYaw);
        // Runs after all the pieces above have been built, so the root is complete when it is
        // marked.
        BotObstacles.Mark(kit.Root, BotObstacles.Phase1);
        return kit.Root;
    }

    public static readonly Vector3 BillboardAt = new(6.5f, 0f, 17f);
    /// <summary>
    /// This is the bearing of BillboardAt from the island's centre, atan(6.5 / 17) or about 21
    /// degrees; moving the board means working it out again.
    /// </summary>
    public const float BillboardYaw = 21f;

    public static readonly Vector3 CannonAt = new(-28.5f, 0f, -4f);
    /// <summary>
    /// Shares the cannon's Z because the shot goes due west. The isle is 10 wide, so its edges are
    /// at x = -49 and -39.
    /// </summary>
    public static readonly Vector3 IsleCenter = new(-44f, 0f, -4f);
    public const float IsleTop = 0.6f;
    public static readonly Vector3 TicketAt = new(-46.5f, IsleTop, -6.5f);
    public static readonly Vector3 DestinationAt = new(-26.5f, 0f, 3.5f);
    public static readonly Vector3 SlideFoot = new(-30f, 0f, 11f);
    /// <summary>
    /// The 3 wide ferry centred at x = -37.5 reaches to -39, flush with the isle's east edge, so
    /// the player can walk aboard at the first and last points.
    /// </summary>
    public static readonly Vector3[] FerryLoop =
    {
        new(-37.5f, IsleTop, -6.5f), new(-33.5f, IsleTop, -6.5f), new(-33.5f, IsleTop, -12.5f), new(-37.5f, IsleTop, -12.5f),
    };
    /// <summary>
    /// Steps 1.6 wide placed 2.2 apart leave gaps of 0.6, the same as between the isle's edge and
    /// the first step.
    /// </summary>
    public static readonly float[] DissolveStepsX = { -37.6f, -35.4f, -33.2f };
    public const float DissolveStepsZ = -0.5f;

    // The west side beyond the outer ring: the bots' loop, its refuges and the part rings stay east of it.
    private static bool InParkourCorner(float x, float z) => x < -21f && z > -15f && z < 24f;

    // A cannon on the west shore fires the player over the sea to a palm isle holding a ticket; a ferry
    // riding a loop and a row of dissolving steps lead back to the shore, where the ticket is delivered.
    // A slide comes down off the north-west corner's west side.
    private static void ParkourCorner(LevelKit kit)
    {
        var sand = Color.FromHex("#E3C47E");
        // A yaw of 90 turns the mouth east towards the approaching player, so the shot goes west
        // to the isle. Pitch, force and the isle's distance belong together; changing one alone
        // can make the player miss it.
        ParkourElementKit.Cannon(kit, "Cannon", CannonAt, 90f, 40f, 12.5f);
        kit.Decor(PrimitiveType.Cube, "CannonRunway", new Vector3(CannonAt.X + 3f, 0.01f, CannonAt.Z), new Vector3(4f, 0.02f, 1.4f), Color.FromHex("#E0B030"));

        kit.Block("Isle", IsleCenter.X, IsleCenter.Z, new Vector3(10f, 1.6f, 10f), IsleTop, sand);
        kit.Decor(PrimitiveType.Cube, "IsleShore", new Vector3(IsleCenter.X, -0.45f, IsleCenter.Z), new Vector3(11.4f, 0.3f, 11.4f), Color.FromHex("#F5E9C8"));
        // Half of the height 5 is added to IsleTop, so the zone stands on the sand from 0.6 to 5.6
        // and covers the whole isle, wherever the player lands.
        ParkourElementKit.FreeFallExit(kit, "IsleLanding", IsleCenter + new Vector3(0f, IsleTop + 2.5f, 0f), new Vector3(10f, 5f, 10f));
        ParkourElementKit.MusicZone(kit, IsleCenter + new Vector3(0f, IsleTop + 1.5f, 0f), new Vector3(10f, 3f, 10f), GameAudio.BabyPhaseMusic);
        ParkourElementKit.Palm(kit, new Vector3(IsleCenter.X - 3f, IsleTop, IsleCenter.Z + 3f), 5f, 35f);
        ParkourElementKit.Pinwheel(kit, new Vector3(IsleCenter.X + 3.5f, IsleTop, IsleCenter.Z + 3.5f), 2.2f, Color.FromHex("#E04F5F"));
        var ticket = ParkourElementKit.Ticket(kit, TicketAt);
        ParkourElementKit.Destination(kit, DestinationAt, ticket, RewardedId.MoveSpeed);

        ParkourElementKit.Piece(kit, "FerryPiece", LevelElementType.MOVING_PLATFORM, FerryLoop[0], FerryLoop[1]);
        // At a speed of 0.05 one round takes 20 seconds.
        ParkourElementKit.LoopPlatform(kit, "Ferry", FerryLoop, new Vector3(3f, 0.4f, 3f), 0.05f, Color.FromHex("#3E8FD6"));

        var steps = ParkourElementKit.Piece(kit, "DissolveSteps", LevelElementType.SIMPLE_CUBES,
            new Vector3(DissolveStepsX[0], IsleTop, DissolveStepsZ), new Vector3(DissolveStepsX[^1], IsleTop, DissolveStepsZ));
        // Indexed by step, so it needs at least as many colours as DissolveStepsX has entries; a
        // further step without one would throw.
        var stepColors = new[] { Color.FromHex("#B084F5"), Color.FromHex("#F58CB0"), Color.FromHex("#84D0F5") };
        for (int i = 0; i < DissolveStepsX.Length; i++)
            ParkourElementKit.DissolveStep(kit, steps.Transform, new Vector3(DissolveStepsX[i], 0f, DissolveStepsZ), IsleTop, new Vector3(1.6f, 0.4f, 1.6f), stepColors[i]);

        float top = LevelNames.TowerTop;
        // Centred at z = 24 and 4 deep, the block begins at z = 22. The slide's run of 22 - 11 =
        // 11 ends there at the same height, so moving or resizing the block means changing that
        // 22.
        kit.Block("SlideTop", SlideFoot.X, 24f, new Vector3(2.4f, top, 4f), top, Color.FromHex("#9AA0A8"));
        ParkourElementKit.Slide(kit, SlideFoot, 0f, 22f - SlideFoot.Z, top, 2.4f, Color.FromHex("#FF6B9A"));
    }
}
