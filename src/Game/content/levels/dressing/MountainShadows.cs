using Engine;

namespace Game.Content;

/// <summary>The mountain's giant balls, resting or rolling down their lanes, each carry a shadow on the snow, so a player sees where one will land.</summary>
public static class MountainShadows
{
    public const string BallName = "Ball";
    public const string RollingBallName = "RollingBall";
    public const float BallShadowDiameter = 2.6f;
    public const float BallShadowReach = 5f;

    public static void Add(LevelKit kit)
    {
        var parent = kit.Parent;
        var balls = new List<Transform>();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var name = parent.GetChild(i).SceneObject.Name;
            if (name == BallName || name == RollingBallName)
                balls.Add(parent.GetChild(i));
        }
        foreach (var ball in balls)
            CharacterShadows.Add(parent, ball, BallShadowDiameter, BallShadowReach);
    }
}
