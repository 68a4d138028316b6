/*
 * Gates a tappable prop by the player's presence. Entering the trigger enables the prop and starts
 * its hint pulsing, and leaving undoes both, but only while the armed flag is set. Disable clears
 * that flag and shuts the prop off; ResetState sets it again, called directly or through the
 * player's teleport event, which Start hooks and OnDisable unhooks.
 */
using System.Numerics;
using Engine;
using Engine.Characters;

namespace Game.Gameplay.World;

/// <summary>
/// The space in front of a tappable prop: the player standing in it may tap the prop, and its hint pulses
/// meanwhile. A disarmed zone lets nothing through until it is reset (a respawn does, with
/// <see cref="resetOnTeleport"/>).
/// </summary>
public class InteractionZone : SceneComponent
{
    public const string PlayerTag = "Player";

    public InteractableObject interactable;
    public HintPulse hintObject;
    public bool resetOnTeleport;
    private CharacterActor _characterActor;
    private bool _isTrigger = true;
    private Action<Vector3, Quaternion> _onTeleport;

    public bool IsArmed => _isTrigger;

    protected override void Start()
    {
        _characterActor = PlayerTeleportWatch.FindPlayerActor();
        // The delegate is kept in a field so that OnDisable removes the very handler added here;
        // with no player actor nothing is hooked.
        if (_characterActor != null)
            _characterActor.OnTeleport += _onTeleport ??= OnPlayerTeleported;
    }

    protected override void OnDisable()
    {
        if (_characterActor != null && _onTeleport != null)
            _characterActor.OnTeleport -= _onTeleport;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isTrigger || other == null || !other.SceneObject.CompareTag(PlayerTag))
            return;
        if (interactable != null)
            interactable.SetInteractionEnabled(true);
        if (hintObject != null)
            hintObject.StartPulse();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_isTrigger || other == null || !other.SceneObject.CompareTag(PlayerTag))
            return;
        if (interactable != null)
            interactable.SetInteractionEnabled(false);
        if (hintObject != null)
            hintObject.StopPulse();
    }

    public void Disable()
    {
        // With the flag down, enter and exit both return early, so walking in or out cannot
        // re-enable the prop.
        _isTrigger = false;
        if (interactable != null)
            interactable.SetInteractionEnabled(false);
        if (hintObject != null)
            hintObject.Hide();
    }

    public void ResetState()
    {
        // Only arms the zone and shows the hint; the prop itself stays disabled until the player
        // next enters the trigger.
        _isTrigger = true;
        if (hintObject != null)
            hintObject.Show();
    }

    private void OnPlayerTeleported(Vector3 position, Quaternion rotation)
    {
        if (resetOnTeleport)
            ResetState();
    }
}
