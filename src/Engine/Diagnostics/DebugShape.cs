using System.Numerics;

namespace Engine;

public enum DebugShapeKind
{
    Line,
    WireSphere,
    Sphere,
}

/// <summary>One shape of the debug overlay: a line from <see cref="From"/> to <see cref="To"/>, or a sphere at <see cref="From"/>.</summary>
public readonly record struct DebugShape(DebugShapeKind Kind, Vector3 From, Vector3 To, float Radius, Color Color);
