using Engine;

namespace Game.Gameplay.Player;

/// <summary>One slot of a body, holding at most one part.</summary>
public class BodyPartPlace : SceneComponent
{
    private BodyPart _attachedPart;

    public BodyPart AttachedPart => _attachedPart;

    public bool IsPlaced { get; private set; }

    public void Attach(BodyPart part)
    {
        _attachedPart = part;
        IsPlaced = part != null;
    }

    public void Drop()
    {
        _attachedPart = null;
        IsPlaced = false;
    }
}
