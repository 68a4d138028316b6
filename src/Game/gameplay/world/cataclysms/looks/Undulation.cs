using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// Moves a set of pieces round where they were built: a bob up and down that runs along the set as a
/// travelling swell, and a slow wander in the ground plane. Only the look moves: colliders are elsewhere.
/// </summary>
public sealed class Undulation : SceneComponent
{
    public readonly List<Transform> pieces = new();

    /// <summary>Height of the bob either side of the built position.</summary>
    public float amplitude = 0.2f;

    /// <summary>Radians per second of the bob.</summary>
    public float frequency = 2f;

    /// <summary>Phase between one piece and the next, so the swell travels along the set.</summary>
    public float spread = 0.7f;

    /// <summary>Radius of the wander in the ground plane (0: none).</summary>
    public float wander;

    /// <summary>Radians per second of the wander.</summary>
    public float wanderFrequency = 0.2f;

    private Vector3[] _rest = Array.Empty<Vector3>();

    protected override void Start()
    {
        _rest = new Vector3[pieces.Count];
        for (int i = 0; i < pieces.Count; i++)
            _rest[i] = pieces[i] != null ? pieces[i].LocalPosition : Vector3.Zero;
    }

    protected override void Update()
    {
        float t = Time.GameTime;
        int n = Math.Min(pieces.Count, _rest.Length);
        for (int i = 0; i < n; i++)
        {
            var piece = pieces[i];
            if (piece == null)
                continue;
            float phase = i * spread;
            var p = _rest[i];
            p.Y += amplitude * MathF.Sin(t * frequency + phase);
            if (wander > 0f)
            {
                float w = t * wanderFrequency + phase * 1.7f;
                p.X += wander * MathF.Sin(w);
                p.Z += wander * MathF.Cos(w * 0.8f);
            }
            piece.LocalPosition = p;
        }
    }
}
