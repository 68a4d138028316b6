using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The first episode: a green island with grey stone corners, a ring of low walls and steps between the
/// part rings, crates to hop over and a border of trees.
/// </summary>
public static class Phase1Level
{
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
            var w = kit.Box("Wall", at + new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 0.8f), wall, QuaternionUtil.Euler(0f, a / Mathf.Deg2Rad, 0f));
            w.Name = "Wall " + i;
            float b = a + MathF.PI * 0.25f;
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
            float r = 29f + (i % 3) * 0.6f;
            var x = MathF.Sin(a) * r;
            var z = MathF.Cos(a) * r;
            if (MathF.Abs(x) > 20f && MathF.Abs(z) > 20f) continue; // the corners are the towers'
            if (MathF.Abs(x) < 4.5f && z > 0f) continue; // the finish arch stays visible
            if (!EpisodeLevel.ClearOfRamps(x, z, 1.5f)) continue;
            kit.Tree(x, z, 3f + (i % 2), crowns[i % crowns.Length]);
        }
        var flowers = new[] { Color.FromHex("#FFD93D"), Color.FromHex("#FF6B9A"), Color.FromHex("#FFFFFF") };
        for (int i = 0; i < 24; i++)
        {
            float a = i * 2.39996f;
            float r = 5f + (i * 7 % 17);
            kit.Decor(PrimitiveType.Sphere, "Flower", new Vector3(MathF.Sin(a) * r, 0.12f, MathF.Cos(a) * r), new Vector3(0.25f, 0.25f, 0.25f), flowers[i % flowers.Length]);
        }
        return kit.Root;
    }
}
