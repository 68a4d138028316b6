using BrantelFramework;
using Engine;

namespace Game.Modes.Parkour;

/// <summary>One bubble of a pop-it piece: stepping on it pops it once. A bubble authored as popped ignores the player.</summary>
public class PopitElement : SceneComponent
{
    public static readonly string playerTag = "Player";

    public bool activated;
    public VoidEventChannel popitActivated;

    protected override void OnTriggerEnter(Collider other)
    {
        if (activated || other == null || !other.SceneObject.CompareTag(playerTag))
            return;
        SceneObject.SetActive(false);
        if (popitActivated != null)
            popitActivated.Invoke();
    }
}
