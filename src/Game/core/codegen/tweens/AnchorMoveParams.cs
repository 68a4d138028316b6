using System.Numerics;

namespace Game.Core.CodeGeneration;

/// <summary>A move of a rect's anchored position.</summary>
[Serializable]
public class AnchorMoveParams : TweenParams
{
    public Vector2 StartPosition;
    public Vector2 TargetPosition;
}
