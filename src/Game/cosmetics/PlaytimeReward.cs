namespace Game.Cosmetics;

/// <summary>A reward unlocked by play time.</summary>
public class PlaytimeReward : Reward
{
}
