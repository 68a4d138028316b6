using System.Numerics;
using Engine;
using Engine.UI;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// A flat test level for the player: a large floor with a few boxes and a ramp, the main camera and the event
/// system. <see cref="PlayerTestLevelSetup"/> then brings
/// the player in with its services, follow camera and on-screen controls.
/// </summary>
public static class PlayerTestLevel
{
    public const string Name = "PlayerTestLevel";
    public static readonly Vector3 SpawnPoint = new(0f, 0f, 0f);
    public const float FloorSize = 80f;

    /// <summary>The kinds of the row of characters beside the spawn, one full body each.</summary>
    public static readonly BodyType[] Lineup =
    {
        BodyType.Red, BodyType.Yellow, BodyType.Cat, BodyType.TV, BodyType.Frog, BodyType.Pumpkin, BodyType.Cameraman, BodyType.PinkBaby,
    };

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        OutdoorScene.Setup(new Color(0.42f, 0.44f, 0.5f), new Color(0.55f, 0.75f, 0.95f), 30f, 110f);

        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(FloorSize, 1f, FloorSize), new Color(0.36f, 0.6f, 0.32f));
        for (int x = -4; x <= 4; x++)
        {
            for (int z = -4; z <= 4; z++)
            {
                if ((x + z & 1) == 0)
                    Tile(new Vector3(x * 8f, 0.005f, z * 8f));
            }
        }
        Box("Crate", new Vector3(-5f, 0.5f, 7f), new Vector3(1f, 1f, 1f), new Color(0.8f, 0.55f, 0.3f));
        Box("Step", new Vector3(5f, 0.25f, 6f), new Vector3(3f, 0.5f, 3f), new Color(0.7f, 0.7f, 0.75f));
        Box("Wall", new Vector3(0f, 1.5f, 18f), new Vector3(12f, 3f, 1f), new Color(0.85f, 0.75f, 0.55f));
        var ramp = Box("Ramp", new Vector3(-9f, 0.9f, 0f), new Vector3(3f, 0.4f, 8f), new Color(0.6f, 0.5f, 0.8f));
        ramp.Transform.Rotation = QuaternionUtil.Euler(-14f, 0f, 0f);

        TestLevelPortal.Build(BotSpawnTestLevel.SceneName);
        new SceneObject("PlayerTestLevelSetup").AddComponent<PlayerTestLevelSetup>();
    }

    private static SceneObject Box(string name, Vector3 position, Vector3 size, Color color)
    {
        var box = PrimitiveObject.Create(PrimitiveType.Cube, name, color: color);
        box.Transform.Position = position;
        box.Transform.LocalScale = size;
        box.AddComponent<BoxCollider>();
        return box;
    }

    private static void Tile(Vector3 position)
    {
        var tile = PrimitiveObject.Create(PrimitiveType.Quad, "Tile", color: new Color(0.32f, 0.55f, 0.29f));
        tile.Transform.Position = position;
        tile.Transform.Rotation = QuaternionUtil.Euler(90f, 0f, 0f);
        tile.Transform.LocalScale = new Vector3(8f, 8f, 1f);
    }
}
