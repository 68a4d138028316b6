using Engine;
using Game.Gameplay.World.Bots;

namespace Game.Gameplay.Player;

/// <summary>
/// A body part lying in the level, waiting to be picked up: the part it holds, whether it came with the
/// level or was dropped by a body, and the bots' pick-up. The player's pick-up comes with its own work.
/// </summary>
public class BodyPartOnGround : SceneComponent, IBotPickUpPart
{
    // Set by whoever lays the part out.
    internal bool isCanTouhBot = true;

    private bool _isOriginalPart = true;

    /// <summary>Raised when a bot takes the part.</summary>
    public event Action OnTakeBodyPart;

    public BodyPart BodyPart { get; internal set; }

    /// <summary>Whether bots may take this part.</summary>
    public bool IsCanTouhBot => isCanTouhBot;

    /// <summary>False for a part a body dropped: picking it up does not spawn a replacement.</summary>
    public bool IsOriginalPart => _isOriginalPart;

    public void MarkAsDropped() => _isOriginalPart = false;

    /// <summary>The part goes onto the bot's body (the worn one of that slot back to the ground) and the ground object is removed; a bot's take never spawns a replacement.</summary>
    public void BotPickUp(Body botBody)
    {
        if (BodyPart == null || botBody == null) return;
        botBody.DropPlayerBodyPart(BodyPart.PartType, false);
        botBody.AttachBotBodyPart(BodyPart, false);
        EventRaiser.Raise(OnTakeBodyPart, nameof(OnTakeBodyPart));
        Destroy(SceneObject);
    }
}
