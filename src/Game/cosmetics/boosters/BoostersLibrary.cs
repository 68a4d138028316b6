using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Boosters;

/// <summary>
/// The authored boosters, with the rewarded ones indexed by type. Initialised once at start-up, before any
/// booster is applied: every booster is initialised here. A second rewarded booster of a type already
/// indexed is an authoring error: it is logged and left out, and the boosters after it are still made
/// ready, so one bad entry does not leave the rest ignoring every application.
/// </summary>
public class BoostersLibrary : InitializableSO
{
    // Set by the asset's data.
    internal List<Booster> boostersDb = new();

    private Dictionary<int, RewardedBooster> rewardedBoosters = new();
    private List<RewardedBooster> rewardedBoostersList = new();

    public IReadOnlyList<Booster> BoostersDB => boostersDb;

    public IReadOnlyList<RewardedBooster> RewardedBoosters => rewardedBoostersList;

    public override void Init()
    {
        rewardedBoosters = new Dictionary<int, RewardedBooster>();
        rewardedBoostersList = new List<RewardedBooster>();
        for (int i = 0; i < boostersDb.Count; i++)
        {
            var booster = boostersDb[i];
            if (booster == null)
                continue;
            if (booster is RewardedBooster rewarded)
            {
                if (!rewardedBoosters.TryAdd(rewarded.Type, rewarded))
                {
                    Log.Error(string.Format("[BoostersLibrary] {0}: {1} has the type {2} of {3} already; it is skipped",
                        Name, rewarded.Name, rewarded.Type, rewardedBoosters[rewarded.Type].Name));
                    continue;
                }
                rewardedBoostersList.Add(rewarded);
            }
            booster.Init();
        }
    }

    public bool TryGetRewardedBooster(int typeId, out RewardedBooster booster) => rewardedBoosters.TryGetValue(typeId, out booster);
}
