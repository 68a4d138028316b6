namespace Game.Cosmetics;

/// <summary>A trail's colour; its name is the placement analytics reports for the trail, so spell it exactly.</summary>
public enum TypeTrailColor
{
    None = 0,
    trails_red = 1,
    trails_green = 2,
    trails_blue = 3,
    trails_orange = 4,
    trails_yellow = 5,
}
