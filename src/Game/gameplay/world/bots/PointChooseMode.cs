namespace Game.Gameplay.World.Bots;

/// <summary>How a path node picks the node a bot heads for after reaching it.</summary>
public enum PointChooseMode
{
    /// <summary>Always <see cref="PathNode.NextPoint"/>.</summary>
    SINGLE_POINT = 0,

    /// <summary>The branch closest to the bot.</summary>
    CLOSEST_POINT = 1,

    /// <summary>The first branch the bot is close enough to; with none, the bot waits on the reached node.</summary>
    MIN_CHOOSE_DISTANCE_ELSE_WAIT = 2,

    /// <summary>The first branch the bot is close enough to; with none, <see cref="PathNode.NextPoint"/>.</summary>
    MIN_CHOOSE_DISTANCE_ELSE_SINGLE = 3,

    /// <summary>A uniformly random branch; <see cref="PathNode.NextPoint"/> when there are none.</summary>
    RANDOM_POINT = 4,
}
