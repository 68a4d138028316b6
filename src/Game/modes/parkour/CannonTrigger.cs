using Engine;

namespace Game.Modes.Parkour;

/// <summary>A level cannon that takes the player in and shoots them from its shot point; its own animation comes with the parkour level pieces.</summary>
public class CannonTrigger : SceneComponent
{
    // Set by the template: launch point and direction, and the launch impulse.
    public Transform shotPosition;
    public float force;

    /// <summary>Starts the cannon's rotate-and-shoot animation.</summary>
    public virtual void StartRotateCannon()
    {
    }
}
