using BrantelFramework;
using Engine;

namespace Game.QuestsModule;

/// <summary>The player's reward counters that quests pay into: the cups (score), the stars and the stars track's step.</summary>
public class PlayerRewardsStaticData : ConfigAsset
{
    public PlayerScoreVariable playerScore;
    public PlayerStarsVariable playerStars;
    public CurrentDaliyTaskRewardVariable CurrentDaliyTaskReward;

    public int GetCurrentValue(RewardType type) => type switch
    {
        RewardType.Stars => playerStars == null ? 0 : playerStars.Value,
        RewardType.Cups => playerScore == null ? 0 : playerScore.Value,
        _ => 0,
    };
}
