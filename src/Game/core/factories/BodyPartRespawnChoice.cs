using Engine;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>What replaces a picked-up part: the player's own kind with the remote chance, else another kind of the level; any slot.</summary>
public readonly record struct BodyPartRespawnChoice(BodyType BodyType, PartType PartType, bool IsPlayerPart, float Roll)
{
    /// <summary>Draws the roll, then the kind, then the slot, from the shared random source.</summary>
    public static BodyPartRespawnChoice Draw(BodyType playerType, List<BodyType> levelTypes, float respawnTargetRate)
    {
        float roll = GameRandom.Range(0f, 1f);
        bool isPlayer = roll < respawnTargetRate;
        BodyType type;
        if (isPlayer)
        {
            type = playerType;
        }
        else
        {
            var others = new List<BodyType>(levelTypes);
            if (others.Count >= 2)
                others.Remove(playerType);
            type = others[GameRandom.Range(0, others.Count)];
        }
        var slot = (PartType)GameRandom.Range(0, BodyPartsLayout.SlotCount);
        return new BodyPartRespawnChoice(type, slot, isPlayer, roll);
    }
}
