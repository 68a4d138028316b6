using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// Bubbles on a molten surface: each piece swells from nothing, bursts, and comes up again somewhere else
/// within the patch, its places drawn from a fixed scramble so no two runs of a round differ.
/// </summary>
public sealed class Bubbling : SceneComponent
{
    public readonly List<Transform> bubbles = new();

    /// <summary>Half the side of the square patch the bubbles come up in.</summary>
    public float halfExtent = 30f;

    /// <summary>Seconds from a bubble's first swell to its burst.</summary>
    public float lifetime = 1.6f;

    /// <summary>Diameter at the burst.</summary>
    public float size = 1.4f;

    /// <summary>Height of the surface the bubbles sit on.</summary>
    public float surface = 0.5f;

    protected override void Update()
    {
        float t = Time.GameTime;
        for (int i = 0; i < bubbles.Count; i++)
        {
            var bubble = bubbles[i];
            if (bubble == null)
                continue;
            // Each bubble runs its own cycle, offset so they never all burst together.
            float age = t / lifetime + i * 0.37f;
            int cycle = (int)MathF.Floor(age);
            float f = age - cycle;
            float d = size * MathF.Sqrt(f);
            // Domes half sunk in the surface: they stand out without reaching up to the places above the lava.
            bubble.LocalScale = new Vector3(d, d * 0.7f, d);
            bubble.LocalPosition = new Vector3(Scramble(i, cycle, 1) * halfExtent, surface, Scramble(i, cycle, 2) * halfExtent);
        }
    }

    // A value in [-1, 1) from a small integer hash of the bubble, its cycle and the axis.
    private static float Scramble(int index, int cycle, int axis)
    {
        uint h = (uint)(index * 73856093) ^ (uint)(cycle * 19349663) ^ (uint)(axis * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 32768f - 1f;
    }
}
