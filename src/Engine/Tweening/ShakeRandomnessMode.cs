namespace Engine.Tweening;

public enum ShakeRandomnessMode
{
    /// <summary>Each shake turns by a random angle up to the randomness.</summary>
    Full,
    /// <summary>Shakes alternate back and forth with only a little randomness.</summary>
    Harmonic,
}
