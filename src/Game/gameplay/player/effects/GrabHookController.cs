using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// The grappling hook on the player: the hook model resting at its spawn point, the rope from the spawn
/// point to the hook while it flies, and the hit and miss particles. The cat-grab effect drives it.
/// </summary>
public class GrabHookController : SceneComponent
{
    // Set by the template.
    internal Template hookPrefab;
    internal Transform hookSpawnPoint;
    internal RopeLine rope;
    internal ShowFXEventChannel showFXEventChannel;

    public Transform Hook { get; private set; }

    protected override void Awake()
    {
        if (hookPrefab == null)
            return;
        Hook = Instantiate(hookPrefab).Transform;
        Hook.SceneObject.SetActive(false);
        if (rope != null)
        {
            rope.SetStart(hookSpawnPoint);
            rope.SetTarget(Hook);
            rope.SetOn(false);
        }
    }

    protected override void Start() => Charge();

    // The hook flies free of the player, so it is not destroyed with it.
    protected override void OnDestroy()
    {
        if (Hook != null)
            Destroy(Hook.SceneObject);
    }

    /// <summary>Puts the hook back in the hand.</summary>
    public void Charge()
    {
        if (Hook == null || hookSpawnPoint == null)
            return;
        Hook.SetParent(hookSpawnPoint, false);
        Hook.LocalPosition = Vector3.Zero;
        Hook.LocalRotation = Quaternion.Identity;
        Hook.LocalScale = Vector3.One;
        if (rope != null)
            rope.SetTarget(Hook);
        Hook.SceneObject.SetActive(true);
    }

    /// <summary>Moves the hook the fraction <paramref name="t"/> of what is left of its way to <paramref name="target"/>.</summary>
    public void FlyHook(Vector3 target, float t)
    {
        if (Hook == null)
            return;
        if (Hook.Parent != null)
            Hook.SetParent(null, true);
        if (rope != null)
        {
            rope.SetTarget(Hook);
            rope.SetOn(true);
        }
        Hook.Position = Vector3.Lerp(Hook.Position, target, Math.Clamp(t, 0f, 1f));
    }

    public void OnHit()
    {
        if (Hook != null)
            RaiseFx(GameFxIdentifierMap.HitGrabHookIdentifier);
    }

    public void OnMiss()
    {
        if (Hook == null)
            return;
        RaiseFx(GameFxIdentifierMap.MissGrabHookIdentifier);
        Hook.SceneObject.SetActive(false);
        RopeOff();
    }

    public void OnPulled() => RopeOff();

    private void RopeOff()
    {
        if (rope == null)
            return;
        rope.Clear();
        rope.SetOn(false);
    }

    private void RaiseFx(int fxId)
    {
        if (showFXEventChannel != null)
            showFXEventChannel.Invoke(new PlayFXCommand { Position = Hook.Position, FxId = fxId, Enable = true });
    }
}
