using System.Numerics;
using Engine;
using Game.Scripts.Utils;

namespace Game.Content;

/// <summary>
/// A trap door in the yard drops whoever steps on it into an east cell (once: then it stays shut), and a
/// tunnel hatch in that cell leads back out beside the trap.
/// </summary>
public static class PrisonTeleports
{
    public static readonly Vector3 TrapDoor = new(8f, 0f, -10f);
    public static readonly Vector3 InCell = new(20f, 0.1f, -12f);
    public static readonly Vector3 Tunnel = new(21f, 0f, -15.5f);
    public static readonly Vector3 OutOfTunnel = new(8f, 0.1f, -14f);

    public static void Dress(LevelKit kit)
    {
        var trap = Pad(kit, "TrapDoor", TrapDoor, InCell, Color.FromHex("#3A2E24"));
        trap._teleportOnce = true;
        Pad(kit, "TunnelHatch", Tunnel, OutOfTunnel, Color.FromHex("#55606E"));
    }

    private static TeleportTrigger Pad(LevelKit kit, string name, Vector3 at, Vector3 target, Color color)
    {
        kit.Decor(PrimitiveType.Cube, name + "Lid", at + new Vector3(0f, 0.02f, 0f), new Vector3(1.8f, 0.03f, 1.8f), color);
        var pad = ParkourElementKit.Zone<TeleportTrigger>(kit, name, at + new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2f, 1.6f));
        var point = new SceneObject(name + "Target", kit.Parent);
        point.Transform.Position = target;
        pad._targetPoint = point.Transform;
        var sound = new SceneObject("TeleportSound", pad.SceneObject.Transform).AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        pad._audioSource = sound;
        pad._teleportSound = Resources.Load<AudioClip>(PlayerAssets.SpawnSoundPath);
        return pad;
    }
}
