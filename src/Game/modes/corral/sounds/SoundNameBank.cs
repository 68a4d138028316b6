using Engine;

namespace Game.Scripts.Sounds;

/// <summary>The corral's table of sound names; its record holds nothing yet.</summary>
public class SoundNameBank : ConfigAsset
{
    public SoundData soundData = new();

    public class SoundData
    {
    }
}
