using System.Globalization;
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Skins;

namespace Game.Modes.Parkour;

/// <summary>
/// A stand on a big checkpoint that offers one random locked skin of its types for a price. Standing at it
/// names it the current stand (the buy frame follows that); once its skin is bought it goes. A stand with
/// nothing left to sell is removed at once.
/// </summary>
public class ShopStand : SceneComponent
{
    public string playerTag = "Player";
    public CurrencyDefinition currency;
    public int price;
    public List<SkinType> skinTypes = new();
    public SkinsData skinsData;
    public Dictionary<SkinType, Transform> targetTransformMap = new();
    public Dictionary<SkinType, SceneObject> instancedSkinsMap = new();
    public Image currencyIcon;
    public Label currencyMesh;
    public LocalizedLabel rarityLocalize;
    public LocalizedLabel typeLocalize;
    public VoidEventChannel onSkinUnlocked;
    public ShopStandVariable currentStand;
    public SceneObject worldCanvas;

    private Skin skin;
    private Action onSkinUnlockedByStand;
    private readonly List<MeshSkin> candidates = new();

    public Skin Skin => skin;

    public int Price => price;

    public CurrencyDefinition Currency => currency;

    public void Init()
    {
        if (currencyMesh != null)
            currencyMesh.Text = price.ToString(CultureInfo.InvariantCulture);
        if (currencyIcon != null && currency != null)
            currencyIcon.Sprite = currency.icon;
        if (!PickSkin())
            return;
        onSkinUnlockedByStand ??= OnSkinUnlockedByStand;
        if (onSkinUnlocked != null)
            onSkinUnlocked.AddListener(onSkinUnlockedByStand);
    }

    protected override void OnDestroy()
    {
        if (onSkinUnlocked != null && onSkinUnlockedByStand != null)
            onSkinUnlocked.RemoveListener(onSkinUnlockedByStand);
        // A stand that goes with its part must not stay the one the frame offers.
        if (currentStand != null && ReferenceEquals(currentStand.Value, this))
            currentStand.Value = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (skin == null || other == null || !other.SceneObject.CompareTag(playerTag) || currentStand == null)
            return;
        currentStand.Value = this;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(playerTag) || currentStand == null)
            return;
        // Only its own offer is withdrawn: the player may already stand at a neighbouring stand.
        if (ReferenceEquals(currentStand.Value, this))
            currentStand.Value = null;
    }

    private bool PickSkin()
    {
        if (skinTypes.Count == 0 || skinsData == null)
        {
            Destroy(SceneObject);
            return false;
        }
        var type = skinTypes[GameRandom.Range(0, skinTypes.Count)];
        candidates.Clear();
        // Only a skin with an object of its own can stand on the display.
        if (skinsData.skinsListMap.TryGetValue(type, out var list) && list != null)
            foreach (var entry in list)
                if (entry is MeshSkin mesh && mesh.prefab != null && !mesh.Unlocked)
                    candidates.Add(mesh);
        if (candidates.Count == 0)
        {
            Destroy(SceneObject);
            return false;
        }
        var picked = candidates[GameRandom.Range(0, candidates.Count)];
        candidates.Clear();
        skin = picked;
        SetTerm(typeLocalize, type.ToString());
        SetTerm(rarityLocalize, picked.rarity.ToString());
        MeshSkinPlacement.Place(targetTransformMap, instancedSkinsMap, type, picked, fly: true);
        return true;
    }

    private void OnSkinUnlockedByStand()
    {
        if (skin == null || !skin.Unlocked)
            return;
        if (worldCanvas != null)
            Destroy(worldCanvas);
        Destroy(SceneObject);
    }

    private static void SetTerm(LocalizedLabel label, string term)
    {
        if (label == null)
            return;
        label.term = term;
        // Toggled so that the label reads its new term at once.
        label.Enabled = false;
        label.Enabled = true;
    }
}
