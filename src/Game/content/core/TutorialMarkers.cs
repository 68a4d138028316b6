using System.Numerics;
using Engine;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// The tutorial's markers in the world: the compass arrow over the player's head, the diamond over the part
/// to take and the beacon over the exit. Unlit and bright, so they read against any ground.
/// </summary>
public static class TutorialMarkers
{
    // Magenta stands out against the grass, the sky, the sea and the finish's reds and golds.
    public static readonly Color ArrowColor = Color.FromHex("#FF3CD2");
    public static readonly Color PortalColor = Color.FromHex("#3DF27A");

    private static Material Unlit(string name, Color color, bool transparent = false)
        => new() { Name = name, Color = color, Lit = false, Transparent = transparent };

    /// <summary>A diamond standing on its tip, pointing down at what lies under it.</summary>
    public static SceneObject Diamond(string name, Transform parent, Vector3 at, float size, Color color)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = at;
        var gem = PrimitiveObject.Create(PrimitiveType.Cube, "Gem", holder.Transform, material: Unlit(name, color));
        gem.Transform.LocalRotation = QuaternionUtil.Euler(0f, 45f, 0f) * QuaternionUtil.Euler(45f, 0f, 0f);
        gem.Transform.LocalScale = new Vector3(size * 0.7f, size, size * 0.7f);
        return holder;
    }

    /// <summary>
    /// The compass over the player's head: an arrow modelled along its local up (the compass lays it flat),
    /// with its "Tip" at the point.
    /// </summary>
    public static WayCompasArrow AddCompas(Transform playerRoot, Vector3 at)
    {
        var marker = new SceneObject("Compas", playerRoot);
        marker.Transform.LocalPosition = at;
        var compas = marker.AddComponent<WayCompasArrow>();
        var arrow = new SceneObject("Arrow", marker.Transform);
        var material = Unlit("CompasArrow", ArrowColor);
        var shaft = PrimitiveObject.Create(PrimitiveType.Cube, "Shaft", arrow.Transform, material: material);
        shaft.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        shaft.Transform.LocalScale = new Vector3(0.24f, 0.8f, 0.1f);
        for (int side = -1; side <= 1; side += 2)
        {
            var barb = PrimitiveObject.Create(PrimitiveType.Cube, side < 0 ? "BarbL" : "BarbR", arrow.Transform, material: material);
            barb.Transform.LocalRotation = QuaternionUtil.Euler(0f, 0f, side * 40f);
            barb.Transform.LocalPosition = new Vector3(side * 0.19f, 0.3f, 0f);
            barb.Transform.LocalScale = new Vector3(0.24f, 0.62f, 0.1f);
        }
        new SceneObject("Tip", arrow.Transform).Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        compas._arrow = arrow.Transform;
        arrow.SetActive(false);
        return compas;
    }

    /// <summary>The exit as the tutorial shows it: a beacon over the finish, lit once the body is whole.</summary>
    public static TutorialEndGamePortal AddPortal(Transform levelRoot, Vector3 finish)
    {
        var portal = new SceneObject("TutorialEndGamePortal", levelRoot);
        portal.Transform.Position = finish;
        var component = portal.AddComponent<TutorialEndGamePortal>();
        var beacon = new SceneObject("Beacon", portal.Transform);
        var column = PrimitiveObject.Create(PrimitiveType.Cylinder, "Column", beacon.Transform,
            material: Unlit("PortalBeacon", PortalColor with { A = 0.35f }, transparent: true));
        // Low enough that its mark stays below the HUD's timer when the player stands close.
        column.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        column.Transform.LocalScale = new Vector3(2.2f, 2.2f, 2.2f);
        Diamond("Mark", beacon.Transform, new Vector3(0f, 5.2f, 0f), 1.2f, PortalColor);
        component._arrow = beacon;
        beacon.SetActive(false);
        return component;
    }
}
