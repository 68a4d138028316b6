/*
 * Builds a portal at a fixed spot: a translucent disc to see, a trigger box to walk into, and a
 * Portal component that is given the name of the target scene.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>The walking test level's doorway into the bot test level, loaded by the framework's scene loader.</summary>
public static class TestLevelPortal
{
    public static readonly Vector3 At = new(12f, 0f, 8f);

    public static Portal Build(string sceneName)
    {
        var root = new SceneObject("Portal");
        root.Transform.Position = At;
        var glow = PrimitiveObject.Create(PrimitiveType.Cylinder, "PortalDisc", root.Transform, ParkourElementKit.Beacon.WithAlpha(0.7f));
        glow.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        glow.Transform.LocalScale = new Vector3(2f, 0.03f, 2f);
        // The box sits on the unscaled root, not on the flattened disc; centred 1 up and 2 tall,
        // it spans heights 0 to 2.
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(2f, 2f, 2f);
        var portal = root.AddComponent<Portal>();
        portal._sceneName = sceneName;
        return portal;
    }
}
