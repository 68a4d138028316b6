using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Gameplay.World;

/// <summary>A spot where the player falls into a pose (dancing, sitting) for as long as they stand in it.</summary>
public class PlayerAnimationArea : SceneComponent
{
    // Set by the level.
    internal PlayerAnimationId animationId = PlayerAnimationId.Dancing;

    protected override void OnTriggerEnter(Collider other) => Set(other, true);

    protected override void OnTriggerExit(Collider other) => Set(other, false);

    private void Set(Collider other, bool enabled)
    {
        var factory = ServiceLocator.Get<GameFactory>();
        if (other == null || factory == null || factory.Player == null || other.SceneObject.InstanceId != factory.PlayerInstanceId)
            return;
        factory.PlayerController.Animator.SetAnimation(animationId, enabled);
    }
}
