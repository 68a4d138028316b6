using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Modes.Parkour;

namespace Game.Content;

/// <summary>What a course piece offers besides its way through: a gem crystal and the pop-it's bubbles.</summary>
public static class ParkourCollectibles
{
    public const string CrystalName = "Crystal";
    public const string BubbleName = "PopitBubble";
    public const int CrystalGems = 5;

    private static readonly Color CrystalColor = Color.FromHex("#7FDBFF");

    /// <summary>Sets a crystal over a piece's way, a little above a jump's reach from the floor.</summary>
    public static Crystal AddCrystal(SceneObject root, Vector3 local)
    {
        var so = new SceneObject(CrystalName, root.Transform);
        so.Transform.LocalPosition = local;
        var zone = so.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 0.7f;
        var gem = PrimitiveObject.Create(PrimitiveType.Cube, "Gem", so.Transform, CrystalColor);
        gem.Transform.LocalRotation = QuaternionUtil.Euler(45f, 0f, 45f);
        gem.Transform.LocalScale = new Vector3(0.45f, 0.45f, 0.45f);
        so.AddComponent<VisualRotation>().rotation = new Vector3(0f, 2f, 0f);
        var crystal = so.AddComponent<Crystal>();
        crystal.gemsDefinition = ObbyAssets.Gems;
        crystal.gemsValue = CrystalGems;
        return crystal;
    }

    /// <summary>One bubble of a pop-it plate; an authored popped one lies flat and stays so.</summary>
    public static PopitElement AddBubble(SceneObject root, Vector3 local, Color color, bool popped)
    {
        var bubble = PrimitiveObject.Create(PrimitiveType.Sphere, BubbleName, root.Transform, color);
        bubble.Transform.LocalPosition = local;
        bubble.Transform.LocalScale = popped ? new Vector3(0.8f, 0.08f, 0.8f) : new Vector3(0.8f, 0.35f, 0.8f);
        var zone = bubble.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        // The zone grows with the bubble's widest side: it reaches the feet of a player walking over it.
        zone.Radius = 0.5f;
        var popit = bubble.AddComponent<PopitElement>();
        popit.activated = popped;
        popit.popitActivated = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.PopitActivated);
        return popit;
    }
}
