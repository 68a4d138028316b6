using BrantelFramework;
using Game.Cosmetics.Skins;

namespace Game.Cosmetics.Funny;

/// <summary>
/// Announces freshly unlocked obby skins one at a time, as the funny received-skin screen does. Hair and a
/// hat exclude each other here too: equipping hair empties the HEAD slot and a hat the HAIR slot, chosen
/// and worn, so the saved look is the one shown.
/// </summary>
public class UIReceivedSkinScreen : UIReceivedSkinScreenLook
{
    public SkinsData skinsData;
    public SkinApplicator applicator;
    public SkinQueueVariable unlockedSkinsQueue;
    public RandomObbySkinPreview characterPreview;
    public Skin unlockedSkin;

    public UIReceivedSkinScreen()
    {
        LockMove = true;
        LockCamera = true;
        HideHUD = true;
        ShowCursor = true;
    }

    public override void Open()
    {
        base.Open();
        var queue = unlockedSkinsQueue.Value;
        if (queue.Count == 0)
        {
            Close();
            return;
        }
        unlockedSkin = queue.Dequeue();
        var controller = ShowRarity(unlockedSkin.rarity, unlockedSkin.type.ToString());
        if (controller != null)
            characterPreview.SetRuntimeAnimatorController(controller);
        characterPreview.SetSkin(unlockedSkin);
    }

    public void OnEquipButtonPressed()
    {
        Close();
        unlockedSkinsQueue.Value.Clear();
        var skin = unlockedSkin;
        if (skin == null)
            return;
        skin.SetIsNew(false);
        applicator.SetSkin(skin.type, skin);
        applicator.SetSkinGUID(skin.type, skin.ID);
        if (skin.type == SkinType.HAIR || skin.type == SkinType.HEAD)
        {
            var other = skin.type == SkinType.HAIR ? SkinType.HEAD : SkinType.HAIR;
            applicator.SetSkin(other, null);
            applicator.SetSkinGUID(other, string.Empty);
        }
        if (openSkinsScreenEvent != null)
            openSkinsScreenEvent.Invoke();
    }

    protected override void DropWaiting() => unlockedSkinsQueue.Value.Clear();

    public void OnOKButtonPressed()
    {
        Close();
        if (unlockedSkinsQueue.Value.Count == 0)
            return;
        if (openSkinsScreenEvent != null)
            openSkinsScreenEvent.Invoke();
        // Opened directly, beside the skins screen just raised, whatever layer that one is in.
        Open();
    }
}
