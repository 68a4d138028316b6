/*
 * Builds a bot's look from two kinds of state: the material in _material, which texture and colour
 * skins write into, and the placed objects in instancedSkinsMap, which MeshSkinPlacement fills and
 * clears. Awake must run first, since it prepares the maps and the first material;
 * CreateRandomSkin then swaps in a fresh material and sends a random skin for each slot through
 * SetSkin, which picks the route by the skin's class. OnDestroy releases the materials still held.
 */
using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>
/// Dresses a bot at random from the catalogue. The bot owns its material (so its face, body, legs and colour
/// are its own); mesh slots stay empty with their authored chance. A new random look replaces the material
/// it made before, which is destroyed rather than left behind.
/// </summary>
public class BotSkinHandler : SceneComponent
{
    public Renderer meshRenderer;
    public List<Renderer> meshRendererList = new();
    public SkinsData skinsData;
    public string shader;
    public Dictionary<SkinType, int> emptySkinChanceMap = new();
    public Dictionary<SkinType, Transform> targetTransformMap = new();
    public Dictionary<SkinType, SceneObject> instancedSkinsMap = new();
    public bool createRandomSkinOnAwake;
    public Material _material;
    public Skin debugSkin;

    private Material awakeMaterial;

    public Material CurrentMaterial => _material;

    protected override void Awake()
    {
        foreach (var type in targetTransformMap.Keys)
        {
            // TryAdd keeps an authored chance and gives the other anchored types 0, meaning never
            // left empty by the roll.
            emptySkinChanceMap.TryAdd(type, 0);
            instancedSkinsMap.TryAdd(type, null);
        }
        _material = NewMaterial();
        awakeMaterial = _material;
        if (meshRenderer != null)
            meshRenderer.SharedMaterial = _material;
        GiveToList(_material);
        if (createRandomSkinOnAwake)
            CreateRandomSkin();
    }

    protected override void OnDestroy()
    {
        if (_material != null)
            Destroy(_material);
        // Before any replacement both fields hold the same material, so the comparison keeps it
        // from being destroyed twice.
        if (awakeMaterial != null && awakeMaterial != _material)
            Destroy(awakeMaterial);
    }

    public void CreateRandomSkin()
    {
        var previous = _material;
        _material = NewMaterial();
        GiveToList(_material);
        // The main renderer keeps the creation material; any other earlier one has no user left.
        if (previous != null && previous != awakeMaterial)
            Destroy(previous);

        SetSkin(SkinType.BODY, skinsData.GetRandomSkin(SkinType.BODY));
        SetSkin(SkinType.LEGS, skinsData.GetRandomSkin(SkinType.LEGS));
        SetSkin(SkinType.FACE, skinsData.GetRandomSkin(SkinType.FACE));
        SetSkin(SkinType.COLOR, skinsData.GetRandomSkin(SkinType.COLOR));

        foreach (var pair in targetTransformMap)
        {
            int chance = emptySkinChanceMap.TryGetValue(pair.Key, out var c) ? c : 0;
            // The roll is 0 to 100 inclusive and a match skips the slot: a chance of 30 skips on
            // 31 of 101 rolls, and 100 always skips. Zero must bypass the roll, because a roll of
            // 0 would satisfy the comparison.
            if (chance > 0)
            {
                var random = new Random(GameRandom.Range(int.MinValue, int.MaxValue));
                if (chance >= random.Next(0, 101))
                    continue;
            }
            SetSkin(pair.Key, skinsData.GetRandomSkin(pair.Key));
        }
    }

    /// <summary>
    /// The type matters only for mesh skins and null; texture and colour skins go by their own
    /// class into the current material.
    /// </summary>
    public void SetSkin(SkinType type, Skin skin)
    {
        switch (skin)
        {
            case MeshSkin mesh:
                ApplyMeshSkin(type, mesh);
                break;
            case TextureSkin texture:
                texture.ApplySkin(_material);
                break;
            case ColorSkin color:
                color.ApplySkin(_material);
                break;
            case null:
                // TakeOff writes a null entry for its type, so this check keeps slots without an
                // entry, such as a face with no anchor, from being added.
                if (instancedSkinsMap.ContainsKey(type))
                    TakeOffSkin(type);
                break;
        }
    }

    public void ApplyTextureSkin(TextureSkin skin) => skin.ApplySkin(_material);

    public void ApplyColorSkin(ColorSkin skin) => skin.ApplySkin(_material);

    /// <summary>
    /// Place empties the slot first, so a skin without a prefab or a type without an anchor leaves
    /// it bare; fly lets a pet start bobbing.
    /// </summary>
    public void ApplyMeshSkin(SkinType type, MeshSkin skin) => MeshSkinPlacement.Place(targetTransformMap, instancedSkinsMap, type, skin, fly: true);

    public void TakeOffSkin(SkinType type) => MeshSkinPlacement.TakeOff(instancedSkinsMap, type);

    public void TakeOffAllSkins() => MeshSkinPlacement.TakeOffAll(instancedSkinsMap);

    /// <summary>
    /// Starts from a blank material, so textures and colour applied earlier are not carried over,
    /// and hands it to the main renderer too, unlike CreateRandomSkin. A null debugSkin writes
    /// nothing to it.
    /// </summary>
    public void ApplyTexture()
    {
        var previous = _material;
        _material = NewMaterial();
        if (meshRenderer != null)
            meshRenderer.SharedMaterial = _material;
        GiveToList(_material);
        if (previous != null && previous != awakeMaterial)
            Destroy(previous);
        SetSkin(SkinType.FACE, debugSkin);
    }

    /// <summary>
    /// Only a null shader falls back to the character shader; an empty string is kept.
    /// </summary>
    private Material NewMaterial() => new() { Name = "BotSkin", Shader = shader ?? CharacterShader.Name };

    private void GiveToList(Material material)
    {
        foreach (var renderer in meshRendererList)
        {
            if (renderer != null)
                renderer.SharedMaterial = material;
        }
    }
}
