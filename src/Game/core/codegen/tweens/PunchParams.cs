using System.Numerics;

namespace Game.Core.CodeGeneration;

/// <summary>A punch: a push that springs back.</summary>
[Serializable]
public class PunchParams : TweenParams
{
    public Vector3 Punch;
    public int Vibrato = 10;
    public float Elasticity = 1f;
}
