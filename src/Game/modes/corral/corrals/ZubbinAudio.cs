using Game.Scripts.Objects;

namespace Game.Scripts.Configs;

/// <summary>A model's phrase sound and the pause range between phrases.</summary>
public class ZubbinAudio
{
    public ZubbinModels ZubbinModels;
    public string PhraseClip;
    public float minDelay = 1f;
    public float maxDelay = 2f;
}
