using Engine;

namespace Game.Content;

/// <summary>
/// The layers of the parts lying on the ground and of the bots' reach for them. A bot's reach is a trigger
/// that wants nothing but parts, and a part's trigger listens for the player only: on their own layers a
/// reach meets parts alone, and a part meets reaches, the player and the level but not the crowd of bots.
/// </summary>
public static class PartLayers
{
    public const int GroundPart = 12;
    public const int PartTaker = 13;

    public const string GroundPartName = "GroundPart";
    public const string PartTakerName = "PartTaker";

    /// <summary>Names the two layers and sets what they meet in the current world.</summary>
    public static void Register()
    {
        LayerMask.SetLayerName(GroundPart, GroundPartName);
        LayerMask.SetLayerName(PartTaker, PartTakerName);
        Physics.IgnoreLayerCollision(GroundPart, PathFollowerBotTemplate.BotLayer);
        for (int layer = 0; layer < 32; layer++)
            if (layer != GroundPart)
                Physics.IgnoreLayerCollision(PartTaker, layer);
    }
}
