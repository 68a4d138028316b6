using System.Numerics;
using Engine;
using Engine.Characters;

namespace Game.Gameplay.World;

/// <summary>
/// A prop that plays its interaction animations when used, which it allows only while something (its zone,
/// or its own walk-in trigger) says so. With <see cref="resetOnTeleport"/> a respawn makes it usable afresh.
/// </summary>
public class InteractableObject : SceneComponent
{
    public BaseInteractAnimation[] animationPlayer = Array.Empty<BaseInteractAnimation>();
    public bool resetOnTeleport;
    public CharacterActor characterActor;
    protected bool canInteract;

    private Action<Vector3, Quaternion> _onTeleport;

    public bool CanInteract => canInteract;

    protected override void Start()
    {
        if (characterActor == null)
            characterActor = PlayerTeleportWatch.FindPlayerActor();
        if (characterActor != null)
            characterActor.OnTeleport += _onTeleport ??= OnPlayerTeleported;
    }

    protected override void OnDisable()
    {
        if (characterActor != null && _onTeleport != null)
            characterActor.OnTeleport -= _onTeleport;
    }

    public void Interact()
    {
        if (!canInteract)
            return;
        for (int i = 0; i < animationPlayer.Length; i++)
        {
            if (animationPlayer[i] != null)
                animationPlayer[i].Play();
        }
    }

    public virtual void ResetAnimations()
    {
        for (int i = 0; i < animationPlayer.Length; i++)
        {
            if (animationPlayer[i] != null)
                animationPlayer[i].ResetAnimation();
        }
    }

    public void SetInteractionEnabled(bool value) => canInteract = value;

    private void OnPlayerTeleported(Vector3 position, Quaternion rotation)
    {
        if (resetOnTeleport)
            ResetAnimations();
    }
}
