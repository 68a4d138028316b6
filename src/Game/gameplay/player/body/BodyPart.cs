namespace Game.Gameplay.Player;

/// <summary>A body part: the slot it fits and the character kind it comes from. Shared by reference between the ground and a slot.</summary>
[Serializable]
public class BodyPart
{
    public PartType PartType;
    public BodyType BodyType;

    public BodyPart()
    {
    }

    public BodyPart(PartType partType, BodyType bodyType)
    {
        PartType = partType;
        BodyType = bodyType;
    }

    public bool IsSameAs(BodyPart other) => other != null && other.PartType == PartType && other.BodyType == BodyType;
}
