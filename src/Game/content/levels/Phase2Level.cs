using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The second episode: a sandy island with red-rock mesas in the corners, a ring of stone pillars, two
/// long broken walls to go round or over, and cacti along the shore.
/// </summary>
public static class Phase2Level
{
    public static readonly Vector3 Finish = new(0f, 0f, 26f);

    private static readonly EpisodeLevel.Palette Colors = new(
        Color.FromHex("#E3C16F"), Color.FromHex("#EDCF85"), Color.FromHex("#2F9FB3"), Color.FromHex("#A0522D"),
        Color.FromHex("#B8543A"), Color.FromHex("#CF6D4F"), Color.FromHex("#8E6B4A"));

    public static void Register() => Templates.Register(LevelNames.Phase2, Build);

    private static SceneObject Build()
    {
        var kit = EpisodeLevel.Build(LevelNames.Phase2, SceneId.Phase2, Colors, Finish);
        var stone = Color.FromHex("#9C8C78");
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI * 0.25f + MathF.PI / 8f;
            kit.Block("Pillar", MathF.Sin(a) * 12f, MathF.Cos(a) * 12f, new Vector3(1.4f, 3f, 1.4f), 3f, stone);
        }
        // Two broken walls across the island, with a low section in the middle to jump over.
        var brick = Color.FromHex("#C46A45");
        for (int side = -1; side <= 1; side += 2)
        {
            kit.Block("WallLeft", -7f, side * 16.8f, new Vector3(6f, 2.2f, 0.8f), 2.2f, brick);
            kit.Block("WallLow", 0f, side * 16.8f, new Vector3(4f, 0.7f, 0.8f), 0.7f, brick * 0.9f);
            kit.Block("WallRight", 7f, side * 16.8f, new Vector3(6f, 2.2f, 0.8f), 2.2f, brick);
        }
        // A short bridge over a low barrier on the east and west sides.
        var wood = Color.FromHex("#8B5A2B");
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 24.5f;
            kit.Ramp("BridgeUp", new Vector3(x, 0f, -6f), 0f, 4f, 1.5f, 2.5f, wood);
            kit.Block("BridgeTop", x, 0f, new Vector3(2.5f, 0.4f, 4f), 1.5f, wood);
            kit.Ramp("BridgeDown", new Vector3(x, 0f, 6f), 180f, 4f, 1.5f, 2.5f, wood);
        }
        var cactus = Color.FromHex("#4E9A3E");
        for (int i = 0; i < 18; i++)
        {
            float a = i * MathF.Tau / 18f + 0.15f;
            float x = MathF.Sin(a) * 29.5f;
            float z = MathF.Cos(a) * 29.5f;
            if (MathF.Abs(x) > 20f && MathF.Abs(z) > 20f) continue;
            if (MathF.Abs(x) < 4.5f && z > 0f) continue;
            if (!EpisodeLevel.ClearOfRamps(x, z, 1.5f)) continue;
            var trunk = kit.Block("Cactus", x, z, new Vector3(0.6f, 2.4f, 0.6f), 2.4f, cactus);
            var arm = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "CactusArm", trunk.Transform, cactus));
            arm.Transform.Position = new Vector3(x + 0.5f, 1.6f, z);
            arm.Transform.LocalScale = new Vector3(1.2f, 0.12f, 1f);
        }
        var pebble = Color.FromHex("#C9B38A");
        for (int i = 0; i < 16; i++)
        {
            float a = i * 2.39996f;
            float r = 4f + (i * 5 % 19);
            kit.Decor(PrimitiveType.Sphere, "Pebble", new Vector3(MathF.Sin(a) * r, 0.08f, MathF.Cos(a) * r), new Vector3(0.5f, 0.2f, 0.4f), pebble);
        }
        EpisodeFairground.Add(kit, Gameplay.Player.BodyType.Capybara);
        BotObstacles.Mark(kit.Root, BotObstacles.Phase2);
        return kit.Root;
    }
}
