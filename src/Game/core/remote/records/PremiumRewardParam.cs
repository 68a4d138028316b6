/*
 * Carries the reward prices and reports the first negative one by its index, or null when there is
 * none.
 */
namespace Game.Core;

/// <summary>Record of the remote key PremiumDailyTaskRewardConfig.</summary>
[Serializable]
public class PremiumRewardParam : IRemoteRecordCheck
{
    public string Version = string.Empty;
    public PremiumRewardData[] RewardData = Array.Empty<PremiumRewardData>();

    public string FindUnusableValue()
    {
        for (int i = 0; i < RewardData.Length; i++)
        {
            // Price 0 passes; prices 5, -2, -7 give "RewardData[1].Price=-2 is negative".
            if (RewardData[i].Price < 0)
                return $"RewardData[{i}].Price={RewardData[i].Price} is negative";
        }
        return null;
    }
}
