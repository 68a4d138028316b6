/*
 * Gives the physics tests their shared start-up and shape builders. A test passes Boot a callback
 * that creates objects with Box, Ball, Pill or Floor, and then steps Host and queries the physics.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Boots a headless host on a level built by the test, one fixed step per frame.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>
    /// The callback runs as the level loads, during Host.Boot, so variables it assigns are ready
    /// when Boot returns. Without one the level is empty.
    /// </summary>
    protected void Boot(Action build = null)
    {
        SceneManager.Register("Level", _ => build?.Invoke());
        // 50 steps make one simulated second.
        Host.FrameSeconds = 0.02f;
        Host.Boot("Level");
    }

    /// <summary>
    /// Size is the full edge length, not half of it. Rotation is nullable because a default
    /// Quaternion is all zeros, not the identity.
    /// </summary>
    protected static SceneObject Box(Vector3 position, Vector3 size, Quaternion? rotation = null, string name = "box", int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    protected static SceneObject Ball(Vector3 position, float radius, string name = "ball", int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>().Radius = radius;
        return o;
    }

    /// <summary>
    /// Height is the whole length, caps included.
    /// </summary>
    protected static SceneObject Pill(Vector3 position, float radius, float height, string name = "capsule", int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        var c = o.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        return o;
    }

    /// <summary>A flat floor whose top is at y = 0.</summary>
    protected static SceneObject Floor(float size = 40f) => Box(new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size), name: "floor");

    protected static Quaternion Yaw(float degrees) => QuaternionUtil.Euler(0f, degrees, 0f);
}
