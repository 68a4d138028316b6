/*
 * Connects a level's reward zones to the shared quest-driven payout. Awake hands each zone this
 * manager and its array index, Start begins the wait for the quests, and an entered zone calls
 * back through ActivateZone.
 */
using Engine;

namespace Game.Gameplay.World;

/// <summary>Reward zones pay once per load of the level and save nothing.</summary>
public class RewardZoneManager : BaseCheckpointRewardManager
{
    internal RewardZoneTrigger[] zones = Array.Empty<RewardZoneTrigger>();

    public IReadOnlyList<RewardZoneTrigger> Zones => zones;

    protected override void Awake() => InitializeTriggers();

    protected override void Start() => StartRewardInitialization();

    public void InitializeTriggers()
    {
        for (int i = 0; i < zones.Length; i++)
        {
            if (zones[i] == null)
                continue;
            zones[i].SetManager(this);
            zones[i].SetIndex(i);
        }
    }

    public void ActivateZone(int index)
    {
        if (index < 0 || index >= zones.Length || zones[index] == null)
            return;
        // Pays without looking at IsActivated: the once-only rule rests on the zone, which stops
        // reporting entries after Activate.
        GiveReward();
        zones[index].Activate();
        Log.Info(string.Format("[RewardZoneManager] Zone {0} activated.", index));
    }

    public override void RefreshRewardVisuals()
    {
        for (int i = 0; i < zones.Length; i++)
        {
            // Zones already used ignore this, so a quest change does not bring their visuals back.
            if (zones[i] != null)
                zones[i].ApplyRewardVisual(activeRewardType);
        }
    }
}
