using Engine;

namespace Game.Content;

/// <summary>
/// Puts a level's walls, crates and trees on the bots' obstacle layer, so that a bot about to walk into one
/// side-steps along it; the corners, ramps and ground stay off it, for bots climb and cross those.
/// </summary>
public static class BotObstacles
{
    public static readonly string[] Phase1 = { "Wall ", "Crate", "Trunk" };
    public static readonly string[] Phase2 = { "WallLeft", "WallLow", "WallRight", "Pillar", "Cactus" };

    /// <summary>Every piece of <paramref name="level"/> whose name starts with one of <paramref name="names"/> and that blocks.</summary>
    public static void Mark(SceneObject level, string[] names)
    {
        var root = level.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var piece = root.GetChild(i).SceneObject;
            if (Named(piece.Name, names) && piece.GetComponent<Collider>() != null)
                piece.Layer = PathFollowerBotTemplate.ObstacleLayer;
        }
    }

    private static bool Named(string name, string[] names)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (name.StartsWith(names[i], StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}
