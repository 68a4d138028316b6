/*
 * Moves an existing player object to a spawn position, ties its steering to the main camera and
 * hands it to RaceCamera.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Cosmetics.Obby;

namespace Game.Modes.ColorTower;

/// <summary>Places the scene's one player at a race's spawn point, once, and points the follow camera at it.</summary>
public class PlayerSpawner : SceneComponent
{
    public VirtualCamera playerFollowCamera;
    public Player player;

    private Camera mainCamera;
    private Player spawned;

    protected override void Awake() => mainCamera = Camera.Main;

    public Player SpawnAtPosition(Vector3 position)
    {
        // Later calls ignore their position and return the player already placed.
        if (spawned != null)
            return spawned;
        spawned = player;
        var actor = player.GetComponent<CharacterActor>();
        // A player with a CharacterActor is moved through its Teleport; otherwise the transform is
        // set directly.
        if (actor != null)
            actor.Teleport(position);
        else
            player.Transform.Position = position;
        var states = player.GetComponent<CharacterStateController>();
        if (states != null && mainCamera != null)
            states.ExternalReference = mainCamera.Transform;
        RaceCamera.Follow(playerFollowCamera, player);
        return spawned;
    }
}
