namespace Engine;

/// <summary>
/// The ears of the scene (3D sources pan and fade relative to it) and the world's master controls:
/// <see cref="Pause"/> halts every source that does not ignore it, <see cref="Volume"/> scales all.
/// </summary>
public sealed class AudioListener : SceneComponent
{
    public static bool Pause
    {
        get => AudioSystem.Current.ListenerPaused;
        set => AudioSystem.Current.ListenerPaused = value;
    }

    public static float Volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = Math.Clamp(value, 0f, 1f);
    }

    protected override void OnEnable() => AudioSystem.Current.Listeners.Add(this);

    protected override void OnDisable() => AudioSystem.Current.Listeners.Remove(this);
}
