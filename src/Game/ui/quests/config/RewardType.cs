namespace Game.QuestsModule;

/// <summary>What a quest reward pays into: the score counter (cups) or the stars counter.</summary>
public enum RewardType
{
    None = 0,
    Cups = 1,
    Stars = 2,
}
