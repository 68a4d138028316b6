namespace Engine;

/// <summary>
/// A named motion of known length. The engine has no keyframes: a procedural poser reads the animator's
/// current state and normalised time and moves the character's parts itself.
/// </summary>
public sealed class AnimationClip : ConfigAsset
{
    public float Length { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    public static AnimationClip Create(string name, float length, bool loop)
    {
        var clip = Create<AnimationClip>(name);
        clip.Length = length;
        clip.Loop = loop;
        return clip;
    }
}
