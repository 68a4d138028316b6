namespace Engine;

/// <summary>How fog thickens with distance: linear between start and end, or exponential by density.</summary>
public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
