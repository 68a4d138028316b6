namespace Engine;

/// <summary>A named bus that scales the volume of the sources routed to it.</summary>
public sealed class AudioMixerGroup : ConfigAsset
{
    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }
}
