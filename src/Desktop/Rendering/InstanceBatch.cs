using System.Numerics;

namespace Desktop.Rendering;

/// <summary>Transforms (colour in the spare row) of the instances of one batch; reused every frame.</summary>
internal sealed class InstanceBatch
{
    public Matrix4x4[] Transforms = new Matrix4x4[16];
    public int Count;
    public BatchKey Key;

    public void Add(in Matrix4x4 localToWorld, Engine.Color color)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        // Raylib wants the column-vector matrix (the transpose of System.Numerics'); its bottom row is
        // unused by affine transforms, so it carries the instance colour to the shader.
        var m = Matrix4x4.Transpose(localToWorld);
        m.M41 = color.R;
        m.M42 = color.G;
        m.M43 = color.B;
        m.M44 = color.A;
        Transforms[Count++] = m;
    }
}
