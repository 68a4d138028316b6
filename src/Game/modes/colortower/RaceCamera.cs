/*
 * Aims a follow camera at a player's follow root and makes the main camera the player's steering
 * reference; whatever is missing on either side is skipped.
 */
using Engine;
using Engine.Characters;
using Game.Cosmetics.Obby;
using BrantelFramework;

namespace Game.Modes.ColorTower;

/// <summary>Points a race's follow camera at a freshly placed player and steers the player by the main camera.</summary>
public static class RaceCamera
{
    public static void Follow(VirtualCamera camera, Player player)
    {
        if (player == null)
            return;
        // Falls back to the player's own transform when no follow root is set.
        var root = player.CameraFollowRoot != null ? player.CameraFollowRoot : player.Transform;
        var states = player.GetComponent<CharacterStateController>();
        var main = Camera.Main;
        if (states != null && main != null)
            states.ExternalReference = main.Transform;
        if (camera == null)
            return;
        camera.Follow = root;
        camera.LookAt = root;
        var orbit = camera.GetComponent<FollowCameraController>();
        if (orbit != null)
        {
            orbit.CameraFollowRoot = root;
            // Starts the orbit from the root's present angles, Y as yaw and X as pitch.
            var euler = root.EulerAngles;
            orbit.SetInitialYawPitch(euler.Y, euler.X);
        }
    }
}
