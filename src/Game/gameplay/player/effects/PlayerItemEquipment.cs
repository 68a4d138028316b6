/*
 * Two events drive the hook: the equip command and the body's report that its parts changed. Both
 * lead through CreateHookIfMissing to Mount, so the hook is made on first need, reused afterwards
 * and only hidden when unequipped. The last command is remembered in isHookEquipment, which
 * decides whether a change of parts may touch the hook.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// Puts the grab hook on the player when the inventory bar equips it: in the first placed body part that
/// has an equip point, else at the head mount. The hook follows when the body's parts change.
/// </summary>
public class PlayerItemEquipment : SceneComponent
{
    // Set by the player's template.
    internal Body body;
    internal GameItemCollection gameItemCollection;
    internal ItemEquipEvent itemEquipEvent;
    /// <summary>
    /// A slot without an entry here cannot carry the hook, even when a part is placed in it.
    /// </summary>
    internal SerializableDictionary<PartType, ItemEquipPointSettings> equipPoints = new();
    internal Transform rightHandPoint;
    internal Transform leftHandPoint;
    internal Transform bodyHandPoint;
    internal Transform headHandPoint;

    private bool isHookEquipment;
    private Action<ItemEquipCommand> onEquip;
    private Action<Dictionary<PartType, BodyPartPlace>> onPartsChanged;
    /// <summary>
    /// The objects actually subscribed to are kept apart from the template fields, so OnDestroy
    /// unsubscribes from the same ones even if those fields have been reassigned.
    /// </summary>
    private ItemEquipEvent subscribedEquip;
    private Body subscribedBody;

    public GrabHookController GrabHookControllerInstance { get; private set; }

    public bool IsHookEquipment => isHookEquipment;

    protected override void Awake()
    {
        // The delegates are stored before subscribing so that the same instances can be handed
        // back for removal.
        onEquip = OnItemEquip;
        onPartsChanged = OnBodyPartsChanged;
        if (itemEquipEvent != null)
        {
            subscribedEquip = itemEquipEvent;
            subscribedEquip.AddListener(onEquip);
        }
        if (body != null)
        {
            subscribedBody = body;
            subscribedBody.BodyPartsChanged += onPartsChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedEquip != null)
            subscribedEquip.RemoveListener(onEquip);
        if (subscribedBody != null)
            subscribedBody.BodyPartsChanged -= onPartsChanged;
        subscribedEquip = null;
        subscribedBody = null;
    }

    public void OnItemEquip(ItemEquipCommand command)
    {
        isHookEquipment = command.Equip;
        if (command.Equip)
        {
            CreateHookIfMissing();
            Mount();
        }
        else if (GrabHookControllerInstance != null)
        {
            GrabHookControllerInstance.SceneObject.SetActive(false);
        }
    }

    private void OnBodyPartsChanged(Dictionary<PartType, BodyPartPlace> placed)
    {
        // Mount switches the hook's object on, so without this check any change of parts would
        // bring back a hook that was put away.
        if (!isHookEquipment)
            return;
        CreateHookIfMissing();
        Mount();
    }

    private void CreateHookIfMissing()
    {
        // When the collection or its template is missing the instance stays null, and Mount then
        // does nothing.
        if (GrabHookControllerInstance != null || gameItemCollection == null || gameItemCollection.GrabHookControllerPrefab == null)
            return;
        // Only a first parent; the Mount that follows each call moves the hook to its equip point.
        var parent = body != null ? body.Transform : Transform;
        GrabHookControllerInstance = Instantiate(gameItemCollection.GrabHookControllerPrefab, parent).GetComponent<GrabHookController>();
    }

    private void Mount()
    {
        var hook = GrabHookControllerInstance;
        if (hook == null)
            return;
        hook.SceneObject.SetActive(true);
        if (body != null)
        {
            // The order of bodyPartPlaces decides between several candidates: if the first placed
            // part has no equip point and the second has one, the second carries the hook.
            foreach (var pair in body.bodyPartPlaces)
            {
                if (pair.Value == null || !pair.Value.IsPlaced || !equipPoints.TryGetValue(pair.Key, out var point) || point == null)
                    continue;
                // Passing false drops the world pose, and the values set next are relative to the
                // new parent, so the parent has to be set first.
                hook.Transform.SetParent(point.Parent, false);
                hook.Transform.LocalPosition = point.Position;
                hook.Transform.LocalScale = point.Scale;
                hook.Transform.LocalEulerAngles = point.Rotation;
                return;
            }
        }
        // A player without a body ends up here too.
        hook.Transform.SetParent(headHandPoint, false);
        hook.Transform.LocalPosition = Vector3.Zero;
        hook.Transform.LocalScale = Vector3.One;
    }
}
