using System.Numerics;
using Engine;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>An arch whose glowing doorway takes the player back to the main menu, forgetting the course's progress.</summary>
public static class MenuPortal
{
    public static readonly Vector3 Phase1At = new(0f, 0f, -24.5f);
    public static readonly Vector3 MountainSummitAt = new(LocationLevels.MountainCourseX, 14f, 26.2f);

    public static LoadMenuOnTrigger Build(LevelKit kit, Vector3 at)
    {
        var frame = Color.FromHex("#5B4B8A");
        // The arch is only paint: solid posts would change the ground the bots' paths are drawn on.
        kit.Decor(PrimitiveType.Cube, "MenuPortalPost", at + new Vector3(-1.4f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.4f), frame);
        kit.Decor(PrimitiveType.Cube, "MenuPortalPost", at + new Vector3(1.4f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.4f), frame);
        kit.Decor(PrimitiveType.Cube, "MenuPortalLintel", at + new Vector3(0f, 3.1f, 0f), new Vector3(3.2f, 0.4f, 0.4f), frame);
        kit.Decor(PrimitiveType.Cube, "MenuPortalGlow", at + new Vector3(0f, 1.5f, 0f), new Vector3(2.4f, 3f, 0.05f), ParkourElementKit.Beacon.WithAlpha(0.6f));
        var portal = ParkourElementKit.Zone<LoadMenuOnTrigger>(kit, "MenuPortal", at + new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 2.6f, 0.8f));
        var sound = new SceneObject("PortalSound", portal.SceneObject.Transform).AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        portal.audioSource = sound;
        portal.portalSound = Resources.Load<AudioClip>(PlayerAssets.SpawnSoundPath);
        return portal;
    }
}
