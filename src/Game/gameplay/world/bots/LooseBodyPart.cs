using Engine;
using Game.Gameplay.Player;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// A part lying on the ground that bots may take, for levels built before the ground parts carry their
/// record and the bots' pick-up themselves.
/// </summary>
public sealed class LooseBodyPart : BodyPartOnGround, IBotPickUpPart
{
    public BodyPart BodyPart;
    public bool isCanTouhBot = true;

    public bool IsCanTouhBot => isCanTouhBot;

    public event Action OnTakeBodyPart;

    public void BotPickUp(Body botBody)
    {
        if (BodyPart == null || botBody == null) return;
        botBody.DropPlayerBodyPart(BodyPart.PartType, false);
        botBody.AttachBotBodyPart(BodyPart, false);
        try { OnTakeBodyPart?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "LooseBodyPart.OnTakeBodyPart"); }
        Destroy(SceneObject);
    }
}
