using Engine;

namespace BrantelFramework;

/// <summary>Keeps an audio source's volume at a volume variable's value while enabled.</summary>
public class VolumeChanger : SceneComponent
{
    // Set by the scene data.
    public AudioSource source;
    public FloatVariable volume;

    private Action refresh;

    protected override void OnEnable()
    {
        if (volume == null)
            return;
        refresh ??= Refresh;
        volume.OnValueChanged += refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (volume != null && refresh != null)
            volume.OnValueChanged -= refresh;
    }

    private void Refresh()
    {
        if (source != null)
            source.Volume = volume.Value;
    }
}
