/*
 * Lays out an obstacle course along x at z = -28 and returns the teleport system that leads to its
 * start. Pads and platforms share a top at y = 0, so the character crosses on one level, and
 * whatever falls between them meets the invisible trigger below. Box makes the solid pieces;
 * KillBlockAt and Platform build on it, turning the box into a killing trigger or a moving
 * platform.
 */
using System.Numerics;
using Engine;
using Game.Scripts.Level;
using Game.Scripts.Player;

namespace Game.Content;

/// <summary>
/// The obstacle area behind the base: a start pad, two shuttling platforms, a middle pad with red kill
/// blocks, an end pad, and a kill floor under it all that sends a fallen character back to the start.
/// </summary>
public static class CorralParkourContent
{
    public const string Name = "Parkour";
    public const string StartPointName = "TeleportPointParkour";
    public const string TeleportSystemName = "CharacterTeleportSystem";
    public const string KillFloorName = "KillFloor";
    public const string PlatformName = "MovablePlatform";

    /// <summary>
    /// Slightly above the start pad's top at y = 0, so the character is not placed inside it.
    /// </summary>
    public static readonly Vector3 StartPoint = new(-12f, 0.05f, -28f);

    private static readonly Engine.Color Pad = new(0.55f, 0.6f, 0.7f);
    private static readonly Engine.Color Shuttle = new(0.95f, 0.75f, 0.25f);
    private static readonly Engine.Color Deadly = new(0.9f, 0.2f, 0.2f);

    /// <summary>The area and its teleport system; the system's start point is where kills and the HUD's button send the character.</summary>
    public static CharacterTeleportSystem Build(Character character)
    {
        var area = new SceneObject(Name);
        Box(area, "StartPad", new Vector3(-12f, -0.5f, -28f), new Vector3(6f, 1f, 6f), Pad);
        // A 3 wide platform centred at -7.5 touches the start pad's edge at -9, and at 3.5 it
        // touches the middle pad's edge at 5. Moving a pad means moving these ends as well.
        Platform(area, 0, new Vector3(-7.5f, -0.25f, -28f), new Vector3(3.5f, -0.25f, -28f), 1f);
        Box(area, "MiddlePad", new Vector3(8f, -0.5f, -28f), new Vector3(6f, 1f, 6f), Pad);
        KillBlockAt(area, "KillBlock1", new Vector3(7f, 0.5f, -26.5f), new Vector3(1f));
        KillBlockAt(area, "KillBlock2", new Vector3(9.2f, 0.5f, -29.5f), new Vector3(1f));
        Platform(area, 1, new Vector3(13.5f, -0.25f, -28f), new Vector3(18.5f, -0.25f, -28f), 1.5f);
        Box(area, "EndPad", new Vector3(23f, -0.5f, -28f), new Vector3(5f, 1f, 5f), Pad);
        var floor = KillBlockAt(area, KillFloorName, new Vector3(5f, -6f, -28f), new Vector3(50f, 1f, 16f));
        // Only the drawing is switched off; the trigger collider still works.
        floor.GetComponent<MeshRenderer>().Enabled = false;

        var start = new SceneObject(StartPointName, area.Transform).Transform;
        start.Position = StartPoint;
        var system = new SceneObject(TeleportSystemName).AddComponent<CharacterTeleportSystem>();
        system.character = character.Transform;
        system.teleportPointParkour = start;
        return system;
    }

    private static SceneObject Box(SceneObject parent, string name, Vector3 center, Vector3 size, Engine.Color color)
    {
        var box = PrimitiveObject.Create(PrimitiveType.Cube, name, parent.Transform, color);
        box.Transform.Position = center;
        box.Transform.LocalScale = size;
        box.AddComponent<BoxCollider>();
        return box;
    }

    private static SceneObject KillBlockAt(SceneObject parent, string name, Vector3 center, Vector3 size)
    {
        var block = Box(parent, name, center, size, Deadly);
        // Box adds a solid collider, so it is made a trigger here to let the character enter it.
        block.GetComponent<BoxCollider>().IsTrigger = true;
        block.AddComponent<KillBlock>();
        return block;
    }

    private static void Platform(SceneObject parent, int index, Vector3 from, Vector3 to, float pause)
    {
        var platform = Box(parent, PlatformName + (index + 1), from, new Vector3(3f, 0.5f, 3f), Shuttle);
        var body = platform.AddComponent<Rigidbody>();
        // Kinematic, so neither gravity nor a character standing on it moves the platform; its
        // mover does.
        body.IsKinematic = true;
        // The path points hang under the area, not the platform: as the platform's children they
        // would travel with it and never be reached.
        var a = new SceneObject("PathA", parent.Transform).Transform;
        a.Position = from;
        var b = new SceneObject("PathB", parent.Transform).Transform;
        b.Position = to;
        var mover = platform.AddComponent<MovablePlatform>();
        mover._platform = platform.Transform;
        mover._path = new[] { a, b };
        mover._speed = 2f;
        mover._pauseTimeInLastFirstPoint = pause;
    }
}
