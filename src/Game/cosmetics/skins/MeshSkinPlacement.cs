using System.Numerics;
using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>
/// How every wearer puts a mesh skin on a body: the old object of the slot goes first, then the skin's
/// template under the slot's anchor with the skin's offset, rotation and scale as its local pose.
/// </summary>
internal static class MeshSkinPlacement
{
    public static SceneObject Place(Dictionary<SkinType, Transform> anchors, Dictionary<SkinType, SceneObject> placed, SkinType type, MeshSkin skin, bool fly)
    {
        TakeOff(placed, type);
        if (!anchors.TryGetValue(type, out var anchor) || anchor == null || skin.prefab == null)
            return null;
        var instance = EngineObject.Instantiate(skin.prefab, anchor.Position, Quaternion.Identity);
        instance.Transform.SetParent(anchor, true);
        instance.Transform.LocalEulerAngles = skin.rotation;
        instance.Transform.LocalScale = skin.scale;
        instance.Transform.LocalPosition += skin.offset;
        placed[type] = instance;
        if (fly && type == SkinType.PET)
        {
            var pet = instance.GetComponent<Pet>();
            if (pet != null)
                pet.StartFly();
        }
        return instance;
    }

    public static void TakeOff(Dictionary<SkinType, SceneObject> placed, SkinType type)
    {
        if (placed.TryGetValue(type, out var current) && current != null)
            EngineObject.Destroy(current);
        placed[type] = null;
    }

    public static void TakeOffAll(Dictionary<SkinType, SceneObject> placed)
    {
        foreach (var pair in placed)
        {
            if (pair.Value != null)
                EngineObject.Destroy(pair.Value);
        }
        foreach (SkinType type in Enum.GetValues<SkinType>())
        {
            if (placed.ContainsKey(type))
                placed[type] = null;
        }
    }
}
