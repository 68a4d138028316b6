using System.Numerics;
using Engine;
using Game.Gameplay.World.Bots;
using Game.Modes.Parkour;

namespace Game.Content;

/// <summary>
/// The pieces of the developer scene's bot bench: a 4 m square checkpoint with one entry node and two exit
/// nodes, and an 8 m straight piece with two entry nodes and one exit node. Laid out by the bench, the
/// nodes that face each other across a join are 0.4 m apart; across the join's width they are over 2 m.
/// </summary>
public static class AIBenchTemplates
{
    public const string Checkpoint = "DevBenchCheckpoint";
    public const string Piece = "DevBenchPiece";

    public const float ElementOffset = 4f;
    public const float CheckpointOffset = 2f;
    public const float ConnectDistance = 1f;

    private static readonly Engine.Color Pad = new(0.35f, 0.7f, 0.45f);
    private static readonly Engine.Color Track = new(0.6f, 0.6f, 0.7f);

    public static void Register()
    {
        Templates.Register(Checkpoint, BuildCheckpoint);
        Templates.Register(Piece, BuildPiece);
    }

    private static SceneObject BuildCheckpoint()
    {
        var root = Slab(Checkpoint, new Vector3(4f, 0.4f, 4f), Pad);
        var checkpoint = root.AddComponent<LevelCheckpoint>();
        checkpoint.StartPoint = Point("StartPoint", root, new Vector3(0f, 0f, -2f));
        checkpoint.EndPoint = Point("EndPoint", root, new Vector3(0f, 0f, 2f));
        checkpoint.playerTeleportPoint = Point("TeleportPoint", root, new Vector3(0f, 1f, 0f));
        checkpoint.StartPathNodes.Add(Node("StartNode", root, new Vector3(0f, 0.5f, -1.8f)));
        var left = Node("EndNodeLeft", root, new Vector3(-1f, 0.5f, 1.8f));
        var right = Node("EndNodeRight", root, new Vector3(1f, 0.5f, 1.8f));
        checkpoint.EndPathNodes.Add(left);
        checkpoint.EndPathNodes.Add(right);
        left.ChooseMode = right.ChooseMode = PointChooseMode.CLOSEST_POINT;
        var spawn = Node("BotSpawnStart", root, new Vector3(0f, 0.5f, 0f));
        spawn.SetNextPoint(left);
        checkpoint.BotSpawnStartPoint = spawn;
        return root;
    }

    private static SceneObject BuildPiece()
    {
        var root = Slab(Piece, new Vector3(3f, 0.4f, 8f), Track);
        var element = root.AddComponent<LevelElement>();
        element.Type = LevelElementType.SIMPLE_CUBES;
        element.StartPoint = Point("StartPoint", root, new Vector3(0f, 0f, -4f));
        element.EndPoint = Point("EndPoint", root, new Vector3(0f, 0f, 4f));
        var exit = Node("EndNode", root, new Vector3(0f, 0.5f, 3.8f));
        exit.ChooseMode = PointChooseMode.CLOSEST_POINT;
        element.EndPathNodes.Add(exit);
        foreach (float x in new[] { -1f, 1f })
        {
            var entry = Node(x < 0f ? "StartNodeLeft" : "StartNodeRight", root, new Vector3(x, 0.5f, -3.8f));
            entry.SetNextPoint(exit);
            element.StartPathNodes.Add(entry);
        }
        return root;
    }

    // The slab's collider sits on a child, so the pieces' own scale stays 1 and their points read in metres.
    private static SceneObject Slab(string name, Vector3 size, Engine.Color color)
    {
        var root = new SceneObject(name);
        var body = PrimitiveObject.Create(PrimitiveType.Cube, "Body", root.Transform, color);
        body.Transform.LocalPosition = new Vector3(0f, -size.Y * 0.5f, 0f);
        body.Transform.LocalScale = size;
        body.AddComponent<BoxCollider>();
        return root;
    }

    private static Transform Point(string name, SceneObject root, Vector3 at)
    {
        var point = new SceneObject(name);
        point.Transform.SetParent(root.Transform, false);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    private static PathNode Node(string name, SceneObject root, Vector3 at) => Point(name, root, at).SceneObject.AddComponent<PathNode>();
}
