using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>Plays the click sound of the UI each time the UI click channel is raised, restarting it.</summary>
public class UISoundService : IUISoundService
{
    private readonly FloatVariable volume;
    private readonly AudioSource audioSource;

    public UISoundService(Template prefab, UIVoidEventChannel onClickEventChannel, FloatVariable volume, AudioClip clickClip)
    {
        this.volume = volume;
        audioSource = AudioServiceObjects.CreateSource(prefab, nameof(UISoundService));
        audioSource.PlayOnAwake = false;
        audioSource.Loop = false;
        audioSource.Clip = clickClip;
        audioSource.Volume = VolumeValue;
        if (onClickEventChannel != null)
            onClickEventChannel.AddListener(Play);
        if (volume != null)
            volume.OnValueChanged += OnVolumeChanged;
    }

    /// <summary>The source the click plays on.</summary>
    public AudioSource AudioSource => audioSource;

    public void Play() => audioSource.Play();

    private float VolumeValue => volume != null ? volume.Value : 1f;

    private void OnVolumeChanged() => audioSource.Volume = VolumeValue;
}
