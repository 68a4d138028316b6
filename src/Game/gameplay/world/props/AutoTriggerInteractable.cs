using System.Collections;
using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// A prop that plays by itself once the player has stood in it for a moment; stepping out before then
/// cancels it. Having fired, it stays usable by tap until it is reset.
/// </summary>
public class AutoTriggerInteractable : InteractableObject
{
    public string triggerTag = "Player";
    public float delayBeforeInteract = 1f;
    public bool hasTriggered;
    private Routine triggerRoutine;
    private Collider col;

    public override void ResetAnimations()
    {
        base.ResetAnimations();
        ResetTrigger();
    }

    public void ResetTrigger()
    {
        hasTriggered = false;
        canInteract = false;
    }

    protected override void Awake()
    {
        col = GetComponent<Collider>();
        if (col != null)
            col.IsTrigger = true;
        canInteract = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A second entry while one is pending would leave the first wait running where leaving can't stop it.
        if (hasTriggered || triggerRoutine != null || other == null || !other.SceneObject.CompareTag(triggerTag))
            return;
        triggerRoutine = StartRoutine(InteractAfterDelay());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(triggerTag) || triggerRoutine == null)
            return;
        StopRoutine(triggerRoutine);
        triggerRoutine = null;
    }

    private IEnumerator InteractAfterDelay()
    {
        yield return new WaitForSeconds(delayBeforeInteract);
        triggerRoutine = null;
        hasTriggered = true;
        canInteract = true;
        Interact();
    }
}
