using System.Numerics;

namespace Engine.Characters;

/// <summary>A climbable ladder: where a climb starts and ends, and the way a climber faces it.</summary>
public class Ladder : SceneComponent
{
    public Transform BottomReference;
    public Transform TopReference;

    /// <summary>The ladder's direction: the way its front faces.</summary>
    public Vector3 FacingDirection => Transform.Forward;
}
