using System.Numerics;

namespace Desktop.Rendering;

/// <summary>Transforms (colour in the spare row) and eye distances of the instances of one batch; reused every frame.</summary>
internal sealed class InstanceBatch
{
    public Matrix4x4[] Transforms = new Matrix4x4[16];
    public float[] Depths = new float[16];
    public int Count;
    public BatchKey Key;

    /// <summary>Squared distance from the eye of the farthest instance.</summary>
    public float Farthest;

    public void Add(in Matrix4x4 localToWorld, Engine.Color color, float depth)
    {
        if (Count == Transforms.Length)
        {
            Array.Resize(ref Transforms, Count * 2);
            Array.Resize(ref Depths, Count * 2);
        }
        if (Count == 0 || depth > Farthest) Farthest = depth;
        // Raylib wants the column-vector matrix (the transpose of System.Numerics'); its bottom row is
        // unused by affine transforms, so it carries the instance colour to the shader.
        var m = Matrix4x4.Transpose(localToWorld);
        m.M41 = color.R;
        m.M42 = color.G;
        m.M43 = color.B;
        m.M44 = color.A;
        Depths[Count] = depth;
        Transforms[Count++] = m;
    }

    /// <summary>
    /// Orders the instances farthest first, so see-through shapes blend over what lies behind them.
    /// Insertion sort: the order barely changes from one frame to the next, so this is close to one pass.
    /// </summary>
    public void SortBackToFront()
    {
        for (int i = 1; i < Count; i++)
        {
            float d = Depths[i];
            if (Depths[i - 1] >= d) continue;
            var m = Transforms[i];
            int j = i;
            while (j > 0 && Depths[j - 1] < d)
            {
                Depths[j] = Depths[j - 1];
                Transforms[j] = Transforms[j - 1];
                j--;
            }
            Depths[j] = d;
            Transforms[j] = m;
        }
    }
}
