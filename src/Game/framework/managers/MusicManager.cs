using Engine;

namespace BrantelFramework;

/// <summary>The framework's persistent music source; its volume follows the volume variable from initialisation on.</summary>
public class MusicManager : SceneComponent, IInitializable
{
    // Set by the scene data; without a source the one on this object plays.
    public AudioSource source;
    public FloatVariable volume;

    private static MusicManager instance;
    private Action onVolumeChanged;

    public static MusicManager Instance => instance;

    public bool IsInitialized { get; private set; }

    public void Init()
    {
        DontDestroyOnLoad(SceneObject);
        instance = this;
        if (source == null)
            source = GetComponent<AudioSource>();
        OnVolumeChanged();
        if (volume != null && onVolumeChanged == null)
        {
            onVolumeChanged = OnVolumeChanged;
            volume.OnValueChanged += onVolumeChanged;
        }
        IsInitialized = true;
    }

    public void Play()
    {
        if (source != null)
            source.Play();
    }

    public void Stop()
    {
        if (source != null)
            source.Stop();
    }

    protected override void OnDestroy()
    {
        if (volume != null && onVolumeChanged != null)
            volume.OnValueChanged -= onVolumeChanged;
        onVolumeChanged = null;
        if (instance == this)
            instance = null;
    }

    private void OnVolumeChanged()
    {
        if (source != null && volume != null)
            source.Volume = volume.Value;
    }

    /// <summary>Forgets the instance, for hosts that boot the game more than once in one process.</summary>
    internal static void ResetInstance() => instance = null;
}
