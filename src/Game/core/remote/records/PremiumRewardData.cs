namespace Game.Core;

/// <summary>One premium daily-task reward and its price.</summary>
[Serializable]
public class PremiumRewardData
{
    public int Id;
    public int Price;
}
