using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Cosmetics.Funny;
using Game.Services;

namespace Game.Cosmetics;

/// <summary>
/// One funny cosmetic worn in one slot. Its unlocked flag (bool table) and its colour variant (int table)
/// live in the save file under the same key, <see cref="ID"/>. Unlocking never asks whether the skin was
/// unlocked already: every call reports, signals and queues again.
/// </summary>
public class FunnySkin : ConfigAsset
{
    public const string UnlockEventPrefix = "SKIN_UNLOCK_";

    public string ID;
    public Sprite icon;
    public FunnySkinMeshReference mesh;
    public FunnySkinType type;
    public Rarity rarity = Rarity.COMMON;
    public bool notBuyable;
    public bool isNew;
    public string unlockDescription;
    public IntVariable newCount;
    public VoidEventChannel onSkinUnlocked;
    public FunnySkinQueueVariable unlockedQueue;
    public bool colorable;
    public FunnySkinMeshReference[] colorMeshes = Array.Empty<FunnySkinMeshReference>();

    public virtual bool Unlocked => Saver.TryGetBool(ID ?? string.Empty, out bool unlocked) && unlocked;

    public int ColorIndex
    {
        get => Saver.TryGetInt(ID ?? string.Empty, out int index) ? index : 0;
        set => Saver.SetInt(ID ?? string.Empty, value);
    }

    public string UnlockEventName => UnlockEventPrefix + (Name ?? string.Empty).ToUpperInvariant().Replace(' ', '_');

    /// <summary>
    /// The look a wearer shows: the saved colour variant of a colourable skin, else its one mesh. A saved
    /// index the variants no longer reach (the list was shortened) falls back to the first variant.
    /// </summary>
    public FunnySkinMesh WornMesh
    {
        get
        {
            if (!colorable || colorMeshes == null || colorMeshes.Length == 0)
                return mesh == null ? null : mesh.Asset;
            int index = ColorIndex;
            if (index < 0 || index >= colorMeshes.Length)
            {
                Log.Warning($"[FunnySkin] {Name}: colour {index} is past its {colorMeshes.Length} variants, wearing the first");
                index = 0;
            }
            var variant = colorMeshes[index];
            return variant == null ? null : variant.Asset;
        }
    }

    public void Unlock()
    {
        Saver.SetBool(ID ?? string.Empty, true);
        var analytics = ServiceLocator.Get<GameAnalyticService>() ?? new GameAnalyticService();
        analytics.NewDesignEvent(UnlockEventName);
        SetIsNew(true);
        if (onSkinUnlocked != null)
            onSkinUnlocked.Invoke();
        if (unlockedQueue != null)
            unlockedQueue.Value.Enqueue(this);
    }

    public void SetIsNew(bool value)
    {
        if (value == isNew)
            return;
        isNew = value;
        if (newCount != null)
            newCount.Value += value ? 1 : -1;
    }

    private static Saver Saver => GlobalData.Instance.Saver;
}
