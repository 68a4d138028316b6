/*
 * Clears the slots in instancedSkinsMap before placing a mesh skin through MeshSkinPlacement;
 * ApplySkin ignores null and other kinds of skin, leaving the current object on show.
 */
using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>Shows one mesh skin at a time on a model, for checking a skin's placement.</summary>
public class DebugMeshSkinHandler : SceneComponent
{
    public Dictionary<SkinType, Transform> targetTransformMap = new();
    public Dictionary<SkinType, SceneObject> instancedSkinsMap = new();

    public void ApplySkin(SkinType type, Skin skin)
    {
        if (skin is MeshSkin mesh)
            ApplyMeshSkin(type, mesh);
    }

    public void ApplyMeshSkin(SkinType type, MeshSkin skin)
    {
        TakeOffAllSkins();
        // Without fly a pet stays still at its authored offset.
        MeshSkinPlacement.Place(targetTransformMap, instancedSkinsMap, type, skin, fly: false);
    }

    public void TakeOffAllSkins() => MeshSkinPlacement.TakeOffAll(instancedSkinsMap);

    /// <summary>
    /// Null when the type has no entry or its slot is empty.
    /// </summary>
    public Transform GetSkinTransform(SkinType type)
        => instancedSkinsMap.TryGetValue(type, out var placed) && placed != null ? placed.Transform : null;
}
