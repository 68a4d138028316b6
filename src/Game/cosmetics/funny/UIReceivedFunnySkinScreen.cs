using BrantelFramework;

namespace Game.Cosmetics.Funny;

/// <summary>
/// Announces freshly unlocked funny skins one at a time, in the colours and with the animation of the skin's
/// rarity. OK goes on to the next; equip puts the skin on and opens the skins screen; equip and close both
/// drop whatever is still waiting.
/// </summary>
public class UIReceivedFunnySkinScreen : UIReceivedSkinScreenLook
{
    /// <summary>The channel this screen opens on, so the next skin is shown as its screen controller opens it.</summary>
    public UIVoidEventChannel reopenEvent;
    public FunnySkinsData skinsData;
    public FunnySkinApplicator applicator;
    public FunnySkinQueueVariable unlockedSkinsQueue;
    public RandomSkinCharacterPreview characterPreview;
    public FunnySkin unlockedSkin;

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
        HairHatRule.EmptyOther(applicator, skin.type);
        if (openSkinsScreenEvent != null)
            openSkinsScreenEvent.Invoke();
    }

    protected override void DropWaiting() => unlockedSkinsQueue.Value.Clear();

    public void OnOKButtonPressed()
    {
        Close();
        if (unlockedSkinsQueue.Value.Count > 0)
            OpenNext();
    }

    // Through the controller when there is one: it hides the HUD again for the next skin.
    private void OpenNext()
    {
        if (reopenEvent != null)
            reopenEvent.Invoke();
        else
            Open();
    }
}
