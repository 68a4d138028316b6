using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>
/// Dresses a bot once, at random from the whole catalogue (locked skins too), then takes off its hair or its
/// hat by a coin toss so it never wears both. A slot the catalogue lists nothing for stays bare.
/// </summary>
public class BotSkinHandler : SceneComponent
{
    public FunnySkinsData skinsData;
    public Dictionary<FunnySkinType, MeshRenderer> targetRenderersMap = new();

    protected override void Awake()
    {
        foreach (var pair in targetRenderersMap)
        {
            var skin = skinsData.GetRandomSkin(pair.Key);
            FunnySkinMesh.Show(pair.Value, skin == null || skin.mesh == null ? null : skin.mesh.Asset);
        }
        var bare = GameRandom.Value >= 0.5f ? FunnySkinType.HAT : FunnySkinType.HAIR;
        if (targetRenderersMap.TryGetValue(bare, out var renderer))
            FunnySkinMesh.Show(renderer, null);
    }
}
