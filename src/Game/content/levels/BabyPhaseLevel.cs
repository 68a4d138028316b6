using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The baby phase: a pastel playground with a slide, a sandbox, stacks of toy blocks and a ball pit, the
/// parts on a ring round the centre and the finish at the far end. Its soft lighting brightens every lit
/// face by about 1.6 times, so the colours are authored deep: pastel once lit, never washed to white, and
/// the floor dark enough that the pale on-screen stick reads over it.
/// </summary>
public static class BabyPhaseLevel
{
    public const float HalfWidth = 24f;
    public const float HalfLength = 30f;
    public const int LoopNodes = 12;
    public const float LoopRadius = 14f;
    public const int BotCapacity = 12;

    public static readonly Vector3 PlayerSpawn = new(0f, 1f, -12f);
    public static readonly Vector3 Finish = new(0f, 0f, 24f);

    public static List<Vector3> PartSpots() => LevelKit.Ring(12, 8f, 0.5f);

    public static void Register() => Templates.Register(LevelNames.BabyPhase, Build);

    private static SceneObject Build()
    {
        var kit = new LevelKit(LevelNames.BabyPhase);
        kit.Block("Floor", 0f, 0f, new Vector3(HalfWidth * 2f, 1f, HalfLength * 2f), 0f, Color.FromHex("#476179"));
        for (int x = -2; x <= 2; x++)
            for (int z = -3; z <= 3; z++)
                if (((x + z) & 1) == 0)
                    kit.Decor(PrimitiveType.Cube, "Mat", new Vector3(x * 9f, 0.005f, z * 8.5f), new Vector3(9f, 0.01f, 8.5f), Color.FromHex("#8A4F6A"));
        var fence = Color.FromHex("#5F997A");
        kit.Block("FenceN", 0f, HalfLength, new Vector3(HalfWidth * 2f, 1.2f, 0.5f), 1.2f, fence);
        kit.Block("FenceS", 0f, -HalfLength, new Vector3(HalfWidth * 2f, 1.2f, 0.5f), 1.2f, fence);
        kit.Block("FenceE", HalfWidth, 0f, new Vector3(0.5f, 1.2f, HalfLength * 2f), 1.2f, fence);
        kit.Block("FenceW", -HalfWidth, 0f, new Vector3(0.5f, 1.2f, HalfLength * 2f), 1.2f, fence);

        kit.Start(new Vector3(PlayerSpawn.X, 0f, PlayerSpawn.Z));
        kit.Finish(Finish);

        // The slide: a ladder-ramp up to a deck and a longer slide down the other side.
        var plastic = Color.FromHex("#D8692A");
        kit.Ramp("SlideUp", new Vector3(-17f, 0f, -8f), 0f, 6f, 2.5f, 2f, Color.FromHex("#5B4BC4"));
        kit.Block("SlideDeck", -17f, 0f, new Vector3(3f, 2.5f, 4f), 2.5f, Color.FromHex("#3F78B8"));
        kit.Ramp("SlideDown", new Vector3(-17f, 0f, 10f), 180f, 8f, 2.5f, 2f, plastic);

        // The sandbox, with a low edge you step over.
        var wood = Color.FromHex("#7D5935");
        kit.Decor(PrimitiveType.Cube, "Sand", new Vector3(17f, 0.02f, -4f), new Vector3(7f, 0.04f, 7f), Color.FromHex("#9C8C4E"));
        kit.Block("SandN", 17f, -0.5f, new Vector3(7.4f, 0.3f, 0.4f), 0.3f, wood);
        kit.Block("SandS", 17f, -7.5f, new Vector3(7.4f, 0.3f, 0.4f), 0.3f, wood);
        kit.Block("SandE", 20.5f, -4f, new Vector3(0.4f, 0.3f, 7f), 0.3f, wood);
        kit.Block("SandW", 13.5f, -4f, new Vector3(0.4f, 0.3f, 7f), 0.3f, wood);

        // Stacks of toy blocks to climb or walk round.
        var toys = new[] { Color.FromHex("#D64545"), Color.FromHex("#D9A521"), Color.FromHex("#3E9E4A"), Color.FromHex("#2F6FD1") };
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f + MathF.PI / 6f;
            float x = MathF.Sin(a) * 11.5f;
            float z = MathF.Cos(a) * 11.5f;
            int height = 1 + i % 3;
            for (int h = 0; h < height; h++)
                kit.Block("ToyBlock", x + (h & 1) * 0.2f, z, new Vector3(1.4f, 0.8f, 1.4f), 0.8f * (h + 1), toys[(i + h) % toys.Length]);
        }

        // The ball pit: a ring wall full of coloured balls (the balls are only for the eye).
        var pit = Color.FromHex("#615E99");
        kit.Block("PitN", 13f, 19f, new Vector3(6f, 0.8f, 0.4f), 0.8f, pit);
        kit.Block("PitS", 13f, 13f, new Vector3(6f, 0.8f, 0.4f), 0.8f, pit);
        kit.Block("PitE", 16f, 16f, new Vector3(0.4f, 0.8f, 6f), 0.8f, pit);
        kit.Block("PitW", 10f, 16f, new Vector3(0.4f, 0.8f, 6f), 0.8f, pit);
        for (int i = 0; i < 30; i++)
        {
            float x = 10.8f + (i % 6) * 0.9f;
            float z = 13.8f + (i / 6) * 1.1f;
            kit.Decor(PrimitiveType.Sphere, "Ball", new Vector3(x, 0.4f + (i % 2) * 0.15f, z), new Vector3(0.7f, 0.7f, 0.7f), toys[i % toys.Length]);
        }

        kit.PartSpots(PartSpots());
        var loop = kit.Loop(LevelKit.Ring(LoopNodes, LoopRadius, 0f, MathF.PI / LoopNodes), 3, 3);
        kit.Refuges(loop, new[] { new Vector3(-17f, 2.5f, 0f), new Vector3(0f, 0f, 22f), new Vector3(0f, 0f, -22f) });
        kit.TutorialBotPoint(new Vector3(0f, 0f, -6f));
        kit.Bots(SceneId.BabyPhase, loop, BotCapacity);
        kit.NavMesh(HalfLength * 2f);
        WeaponPlaces.Add(kit.Root, WeaponPlaces.BabyPhase);
        return kit.Root;
    }
}
