namespace Engine;

/// <summary>Built-in meshes every renderer can draw without any asset.</summary>
public enum PrimitiveType
{
    /// <summary>A unit cube centred on the origin.</summary>
    Cube,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A capsule 2 high and 1 wide along Y.</summary>
    Capsule,
    /// <summary>A cylinder 2 high and 1 wide along Y.</summary>
    Cylinder,
    /// <summary>A 10 × 10 plane facing +Y.</summary>
    Plane,
    /// <summary>A 1 × 1 quad facing -Z (seen from a camera looking along +Z).</summary>
    Quad,
}
