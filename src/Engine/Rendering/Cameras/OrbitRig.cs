namespace Engine;

/// <summary>One ring of an orbit camera: its height above the target and its radius.</summary>
public record struct OrbitRig(float Height, float Radius);
