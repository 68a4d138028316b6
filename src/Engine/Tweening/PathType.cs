namespace Engine.Tweening;

public enum PathType
{
    /// <summary>Straight segments between the points.</summary>
    Linear,
    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,
}
