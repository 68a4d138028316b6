namespace Engine.Tweening;

/// <summary>How a value tween turns eased progress into a value.</summary>
internal enum TweenMotion
{
    /// <summary>Straight from the start value to the end value.</summary>
    Linear,
    /// <summary>Spherical interpolation of orientations (the shortest way).</summary>
    Slerp,
    /// <summary>The start orientation turned by a growing part of the given angles.</summary>
    AxisAdd,
    /// <summary>A decaying oscillation away from the start value and back.</summary>
    Punch,
    /// <summary>Random offsets from the start value, back at the start at the end.</summary>
    Shake,
    /// <summary>Straight to the end value with arcs added upwards.</summary>
    Jump,
    /// <summary>Along a path through points.</summary>
    Path,
}
