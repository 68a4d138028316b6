using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>
/// Holds one booster per configured HUD booster, ticks them each frame and hands them to the HUD's booster
/// buttons by id. The load states reset every booster so that none carries over into a new round.
/// </summary>
public class RewardBoosterService : IInitializable, IUpdatable
{
    private readonly List<RewardedBooster> _allRewardBoosters = new();
    private RewardBoostersStaticData staticData;

    public bool IsInitialized { get; private set; }

    public bool IsAlive { get; private set; }

    /// <summary>The boosters in creation order.</summary>
    public IReadOnlyList<RewardedBooster> Boosters => _allRewardBoosters;

    public void Init()
    {
        staticData = Resources.Load<RewardBoostersStaticData>(RewardBoostersStaticData.Path);
        if (staticData != null)
        {
            foreach (var data in staticData.Boosters)
            {
                if (data != null)
                    _allRewardBoosters.Add(new RewardedBooster(data));
            }
        }
        IsInitialized = true;
        IsAlive = true;
    }

    public void UpdateLocal()
    {
        for (int i = 0; i < _allRewardBoosters.Count; i++)
        {
            try
            {
                _allRewardBoosters[i].UpdateLocal();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[RewardBoosterService]");
            }
        }
    }

    /// <summary>The first booster with that id, or null when no configured booster has it.</summary>
    public RewardedBooster GetRewardedBooster(RewardedId id)
    {
        for (int i = 0; i < _allRewardBoosters.Count; i++)
            if (_allRewardBoosters[i].Id == id)
                return _allRewardBoosters[i];
        return null;
    }

    public void ResetAllRewardsTime()
    {
        for (int i = 0; i < _allRewardBoosters.Count; i++)
            _allRewardBoosters[i].Reset();
    }
}
