using System.Numerics;

namespace Game.Gameplay.World;

/// <summary>Straight-line travel of the cataclysms that go from a spawn point to a stop point.</summary>
public static class CataclysmMotion
{
    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>, zero when they (almost) coincide.</summary>
    public static Vector3 DirectionTo(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= 0.00001f ? Vector3.Zero : delta / length;
    }
}
