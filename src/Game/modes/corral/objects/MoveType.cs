namespace Game.Scripts.Objects;

/// <summary>How a creature travels: gliding down the river, or hopping to its corral.</summary>
public enum MoveType
{
    Linear = 0,
    Jump = 1,
}
