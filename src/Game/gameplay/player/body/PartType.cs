namespace Game.Gameplay.Player;

/// <summary>The five slots of a body.</summary>
public enum PartType : byte
{
    LeftHand = 0,
    RightHand = 1,
    Body = 2,
    LeftLeg = 3,
    RightLeg = 4,
}
