namespace Engine.Tweening;

public enum RotateMode
{
    /// <summary>The shortest way to the target orientation (never more than 180 degrees).</summary>
    Fast,
    /// <summary>Euler angles are interpolated as numbers, so turns of 360 degrees and more are kept.</summary>
    FastBeyond360,
    /// <summary>The given angles are added about the world axes.</summary>
    WorldAxisAdd,
    /// <summary>The given angles are added about the object's own axes.</summary>
    LocalAxisAdd,
}
