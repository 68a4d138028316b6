using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>A snapshot of a transform: position, Euler rotation in degrees and scale.</summary>
[Serializable]
public struct TransformData
{
    public Vector3 Position;
    public Vector3 Rotation;
    public Vector3 Scale;

    public Quaternion RotationQuaternion => QuaternionUtil.Euler(Rotation);
}
