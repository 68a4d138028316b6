namespace Engine;

/// <summary>A sound that audio sources play; referenced by name from content.</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name = "AudioClip")
    {
        Name = name;
    }
}
