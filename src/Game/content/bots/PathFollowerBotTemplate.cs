using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Navigation;
using Game.Gameplay.World.Bots;

namespace Game.Content;

/// <summary>A bare path-following bot: the character, its navigation agent and the path follower, shown as a capsule.</summary>
public static class PathFollowerBotTemplate
{
    public const string Name = "PathFollowerBot";

    /// <summary>Bots live on their own layer so that their wall check never sees another bot.</summary>
    public const int BotLayer = 8;

    /// <summary>Walls that bots steer round.</summary>
    public const int ObstacleLayer = 9;

    public const float WalkSpeed = 3f;

    public static void Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name) { Layer = BotLayer };
        AddWalker(root);
        var body = PrimitiveObject.Create(PrimitiveType.Capsule, "Body", root.Transform, Color.FromHex("#E07A3F"));
        body.Layer = BotLayer;
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        body.Transform.LocalScale = new Vector3(0.7f, 0.9f, 0.7f);
        return root;
    }

    /// <summary>Makes <paramref name="root"/> a walking path follower: its collider, the character, the navigation agent and the follower.</summary>
    internal static void AddWalker(SceneObject root)
    {
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        root.AddComponent<CharacterActor>();
        root.AddComponent<CharacterBrain>().IsAI = true;
        root.AddComponent<CharacterStateController>();
        root.AddComponent<NormalMovement>().PlanarMovementParameters.BaseSpeedLimit = WalkSpeed;
        root.AddComponent<NavMeshAgent>();
        root.AddComponent<AIFollowPathBehaviour>()._obstacleLayers = 1 << ObstacleLayer;
    }
}
