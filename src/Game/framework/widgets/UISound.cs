using Engine;

namespace BrantelFramework;

/// <summary>
/// The click of framework buttons: plays its source whenever the click channel is raised, at the UI sound
/// volume, and survives scene loads once started.
/// </summary>
public class UISound : SceneComponent, IInitializable
{
    public static UISound Instance { get; private set; }

    // Set by the scene data.
    public UIVoidEventChannel onClickedEvent;
    public FloatVariable volume;
    public AudioSource audioSource;

    private Action play;
    private Action volumeChanged;

    public bool IsInitialized { get; private set; }

    public void Init()
    {
        if (IsInitialized)
            return;
        Instance = this;
        DontDestroyOnLoad(SceneObject);
        play ??= Play;
        volumeChanged ??= OnVolumeChanged;
        if (onClickedEvent != null)
            onClickedEvent.AddListener(play);
        if (volume != null)
        {
            OnVolumeChanged();
            volume.OnValueChanged += volumeChanged;
        }
        IsInitialized = true;
    }

    public void Play()
    {
        if (audioSource == null)
            return;
        audioSource.Stop();
        audioSource.Play();
    }

    private void OnVolumeChanged()
    {
        if (audioSource != null)
            audioSource.Volume = volume.Value;
    }

    protected override void OnDestroy()
    {
        // The channel and the variable outlive the object: a stale listener would play a destroyed source.
        if (onClickedEvent != null && play != null)
            onClickedEvent.RemoveListener(play);
        if (volume != null && volumeChanged != null)
            volume.OnValueChanged -= volumeChanged;
        if (Instance == this)
            Instance = null;
    }
}
