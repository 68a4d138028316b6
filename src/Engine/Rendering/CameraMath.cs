using System.Numerics;

namespace Engine;

/// <summary>
/// View and projection matrices of the left-handed world, in the row-vector convention of
/// System.Numerics. Clip space is the one OpenGL expects (w = view z, depth -1..1), so a backend can
/// hand the product to the GPU unchanged: x stays right and no mirroring is needed.
/// </summary>
public static class CameraMath
{
    public static Matrix4x4 WorldToView(Vector3 position, Quaternion rotation)
    {
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out var view);
        return view;
    }

    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * 0.5f * Mathf.Deg2Rad);
        float range = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / range, 1f,
            0f, 0f, -2f * far * near / range, 0f);
    }

    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        float range = far - near;
        return new Matrix4x4(
            1f / (size * aspect), 0f, 0f, 0f,
            0f, 1f / size, 0f, 0f,
            0f, 0f, 2f / range, 0f,
            0f, 0f, -(far + near) / range, 1f);
    }
}
