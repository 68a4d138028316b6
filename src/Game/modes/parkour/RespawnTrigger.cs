using Engine;
using Game.Gameplay.World;

namespace Game.Modes.Parkour;

/// <summary>A zone over a drop that puts the player who falls into it back on the course's checkpoint.</summary>
public class RespawnTrigger : SceneComponent
{
    public const string PlayerTag = "Player";

    private bool _missingManagerLogged;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(PlayerTag))
            return;
        var manager = CheckpointManager.Instance;
        if (manager == null)
        {
            if (!_missingManagerLogged)
                Log.Warning("[RespawnTrigger] No checkpoint course in this level: nowhere to put the player back");
            _missingManagerLogged = true;
            return;
        }
        manager.SetPlayerToCheckpoint();
    }
}
