using System.Numerics;
using Engine;
using Game.Scripts.Gravity;
using Game.Scripts.Player;

namespace Game.Content;

/// <summary>
/// A character that has fallen off the meadow (past the wall's end with gravity sideways, or over an edge)
/// comes back at its spawn point, standing under the usual gravity again.
/// </summary>
public class OutOfBoundsRespawn : SceneComponent
{
    public Character character;
    public Vector3 spawnPoint;
    public float reach = 45f;

    protected override void Update()
    {
        if (Vector3.DistanceSquared(character.Transform.Position, spawnPoint) <= reach * reach) return;
        character.CharacterGravity.ForceSetGravityType(GravityType.Down);
        character.Rigidbody.Velocity = Vector3.Zero;
        character.Respawn(spawnPoint, Quaternion.Identity);
    }
}
