using Engine;
using Game.Gameplay.Player;
using Game.Gameplay.World;

namespace Game.Scripts.MountainBalls;

/// <summary>A rolling ball's touch: it kills the player (by <see cref="Cataclysm.Ball"/>) unless the shield booster runs.</summary>
public class BallRespawnTrigger : SceneComponent
{
    public const string PlayerTag = "Player";
    public const string ShieldBlocked = "[ShieldAwareRespawnTrigger] Shield active \uFFFD respawn blocked.";

    // Set by the level.
    internal bool _killPlayer = true;
    internal bool _dropAllParts;
    internal bool _safeRespawn;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(PlayerTag))
            return;
        var death = other.SceneObject.GetComponent<PlayerDeath>();
        if (death == null)
            return;
        if (death.IsShieldBoosterOn)
        {
            Log.Info(ShieldBlocked);
            return;
        }
        if (_killPlayer)
            death.KillPlayer(Cataclysm.Ball, _safeRespawn, _dropAllParts);
    }
}
