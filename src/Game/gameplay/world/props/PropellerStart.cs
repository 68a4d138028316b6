using Engine;

namespace Game.Gameplay.World;

/// <summary>The pad that sets its propeller spinning when the player steps on it.</summary>
public class PropellerStart : SceneComponent
{
    public const string PlayerTag = "Player";

    // Set by the level.
    internal PropellerRotation propeller;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(PlayerTag) || propeller == null)
            return;
        propeller.StartRotation();
    }
}
