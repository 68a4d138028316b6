using Engine;

namespace Game.Core;

public static class TransformDataExtensions
{
    /// <summary>World position, world Euler angles (0 to 360) and world (lossy) scale.</summary>
    public static TransformData ExtractWorldData(this Transform t)
        => new() { Position = t.Position, Rotation = t.EulerAngles, Scale = t.LossyScale };

    public static TransformData ExtractLocalData(this Transform t)
        => new() { Position = t.LocalPosition, Rotation = t.LocalEulerAngles, Scale = t.LocalScale };

    /// <summary>World position and rotation from the data; its scale becomes the local scale, so under a scaled parent the size changes.</summary>
    public static void ApplyDataAsWorld(this Transform t, TransformData data)
    {
        t.Position = data.Position;
        t.Rotation = data.RotationQuaternion;
        t.LocalScale = data.Scale;
    }

    public static void ApplyDataAsLocal(this Transform t, TransformData data)
    {
        t.LocalPosition = data.Position;
        t.LocalRotation = data.RotationQuaternion;
        t.LocalScale = data.Scale;
    }
}
