using Game.Gameplay.Player;

namespace Game.Gameplay.World.Bots;

/// <summary>What a bot's part taker needs of a part lying on the ground.</summary>
public interface IBotPickUpPart
{
    bool IsCanTouhBot { get; }

    /// <summary>The part goes onto <paramref name="botBody"/> and the ground object is removed.</summary>
    void BotPickUp(Body botBody);
}
