using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>
/// Dresses the player after its applicator: mesh skins are placed on the body's anchors as they change,
/// and the body's renderers draw the applicator's shared material, where texture and colour skins live.
/// </summary>
public class PlayerSkinHandler : SceneComponent
{
    public SkinApplicator skinApplicator;
    public List<Renderer> meshRenderer = new();
    public Dictionary<SkinType, Transform> targetTransformMap = new();
    public Dictionary<SkinType, SceneObject> instancedSkinsMap = new();
    public bool loadApplicator;

    private Action<SkinType, Skin> onSkinChanged;

    protected override void Awake()
    {
        foreach (var type in targetTransformMap.Keys)
            instancedSkinsMap.TryAdd(type, null);
        onSkinChanged = OnSkinChanged;
        skinApplicator.OnSkinChanged += onSkinChanged;
        if (loadApplicator)
            skinApplicator.Load();
        foreach (var renderer in meshRenderer)
        {
            if (renderer != null)
                renderer.SharedMaterial = skinApplicator.Material;
        }
    }

    protected override void OnDestroy()
    {
        if (skinApplicator != null)
            skinApplicator.OnSkinChanged -= onSkinChanged;
    }

    public void OnSkinChanged(SkinType type, Skin skin)
    {
        if (skin is MeshSkin mesh)
            ApplyMeshSkin(type, mesh);
        else if (skin == null && instancedSkinsMap.ContainsKey(type))
            TakeOffSkin(type);
    }

    public void ApplyMeshSkin(SkinType type, MeshSkin skin) => MeshSkinPlacement.Place(targetTransformMap, instancedSkinsMap, type, skin, fly: true);

    public void TakeOffSkin(SkinType type) => MeshSkinPlacement.TakeOff(instancedSkinsMap, type);
}
