using Game.Cosmetics;

namespace BrantelFramework;

/// <summary>One piece of the prize wheel: its reward and its chance weight; the place and running weight are set up by the wheel.</summary>
[Serializable]
public class WheelPiece
{
    public Reward reward;
    public float Chance = 100f;
    public int Index;
    internal double _weight;

    /// <summary>The sum of the weights up to and including this piece.</summary>
    public double Weight => _weight;
}
