using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Services;

namespace Game.Cosmetics.Skins;

/// <summary>
/// One obby cosmetic. Its unlocked flag lives in the save file under <see cref="ID"/>; unlocking also
/// reports a design event, marks the skin new and queues it for the received-skin screen. Unlocking does
/// not look at whether the skin was already unlocked: every call reports and queues again.
/// </summary>
public abstract class Skin : ConfigAsset
{
    public const string UnlockEventFormat = "SKIN_UNLOCK_{0}:{1}";
    public const string UnlockLogPrefix = "Разблокировали скин ";

    public string ID;
    public Sprite icon;
    public SkinType type;
    public Rarity rarity = Rarity.COMMON;
    public IntVariable newCount;
    public bool isNew;
    public bool notBuyable;
    public SkinQueueVariable unlockedQueue;
    public string unlockDescription;
    public int UnlockPrice;

    public virtual bool Unlocked
    {
        get
        {
            if (!Saver.TryGetBool(ID ?? string.Empty, out bool unlocked))
                return false;
            Log.Info("ID: " + ID);
            Log.Info("Unlocked skin: " + Name);
            return unlocked;
        }
    }

    public string localizedUnlockDescription => TermLocalization.Current.GetTranslation(unlockDescription);

    /// <summary>The design event name: the type, then the asset name in upper case with blanks as underscores.</summary>
    public string UnlockEventName => string.Format(UnlockEventFormat, type.ToString(), (Name ?? string.Empty).ToUpperInvariant().Replace(' ', '_'));

    public abstract void ApplySkin(SkinApplicator applicator);

    public void Unlock()
    {
        Saver.SetBool(ID ?? string.Empty, true);
        var analytics = ServiceLocator.Get<GameAnalyticService>() ?? new GameAnalyticService();
        analytics.NewDesignEvent(UnlockEventName);
        SetIsNew(true);
        Log.Info(UnlockLogPrefix + Name);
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

    protected static Saver Saver => GlobalData.Instance.Saver;
}
