namespace Game.Gameplay.Player;

/// <summary>The boosters the player can use (the hint counts as one).</summary>
public enum BoosterType
{
    None = 0,
    Shield = 1,
    Speed2X = 2,
    Gravity2X = 3,
    Hint = 4,
}
